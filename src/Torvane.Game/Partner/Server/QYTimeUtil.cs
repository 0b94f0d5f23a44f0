namespace Quillary;

/// <summary>The clock as the partner's server corrects it.</summary>
[NotBuilt]
public static class QYTimeUtil
{
    public static long localTime => CTime.GetUtcMilliseconds();
    public static DateTime Now => Platform.LocalNow;

    public static DateTime UtcNow => Platform.LocalNow;
}
