namespace Torvane.Engine;

/// <summary>A behaviour that gives its widget a natural size. Widths are settled first, and heights follow from them.</summary>
public interface IMeasurable
{
    float MeasureWidth();

    float MeasureHeight(float width);
}
