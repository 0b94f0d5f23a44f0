namespace Torvane.Engine;

/// <summary>
/// Which region's forms the characters take that Chinese, Japanese and Korean share: one code point is drawn differently in
/// each, and a reader knows at a glance when the forms are another country's.
/// </summary>
public enum HanForms
{
    SimplifiedChinese,
    Japanese,
    Korean,
}
