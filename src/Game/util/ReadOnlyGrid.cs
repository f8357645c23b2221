namespace SeafoodPlant;

/// <summary>A table of rows and columns that everyone can read and nobody can write.</summary>
public readonly struct ReadOnlyGrid<T>(T[,] cells)
{
    public T this[int row, int column] => cells[row, column];
}
