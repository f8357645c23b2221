namespace SeafoodPlant;

/// <summary>A 3D object that answers a tap ("OnClick").</summary>
public interface IOnClick
{
    void OnClick();
}
