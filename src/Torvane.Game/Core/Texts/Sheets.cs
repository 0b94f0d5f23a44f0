namespace Torvane;

/// <summary>The sheets that together hold one language's texts, in id order.</summary>
public enum Sheets
{
    Main,
    HelpAbout,
    Legal,
    Length,
}
