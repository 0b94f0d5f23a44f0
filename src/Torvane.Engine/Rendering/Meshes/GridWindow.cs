namespace Torvane.Engine;

/// <summary>A block of a grid's cells: the first column and row, and how many of each.</summary>
public readonly record struct GridWindow(int Column, int Row, int Columns, int Rows);
