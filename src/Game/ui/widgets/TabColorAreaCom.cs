using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>A strip of tab buttons over as many tab nodes: the chosen button takes the selected colour and only its tab shows.</summary>
public sealed class TabColorAreaCom : Component
{
    public Color selectColor;
    public Color unSelectColor;
    public List<Button> buttons = new();
    public List<Node> tabs = new();
    public int currentIndex;

    protected override void OnCreate()
    {
        if (buttons.Count != tabs.Count)
            throw new InvalidOperationException($"The {buttons.Count} tab buttons of '{Node}' do not match its {tabs.Count} tab nodes.");
        for (int i = 0; i < buttons.Count; i++) AddButtonListener<int>(buttons[i], OnClickButton, i);
        RefreshColors();
    }

    public void OnClickButton(int i)
    {
        Log.Info("index::" + i);
        currentIndex = i;
        RefreshColors();
    }

    public void RefreshColors()
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            // Buttons below the strip wake after it, before they have looked up their own graphic.
            var graphic = buttons[i].StateGraphic ?? buttons[i].GetComponent<Graphic>();
            if (graphic != null) graphic.Color = i == currentIndex ? selectColor : unSelectColor;
        }
        for (int i = 0; i < tabs.Count; i++) tabs[i].SetActive(i == currentIndex);
    }

    /// <summary>Calls back with the given value whenever the button is clicked.</summary>
    public void AddButtonListener<T>(Button button, Action<T> callback, T para) => button.Clicked.AddListener(() => callback(para));
}
