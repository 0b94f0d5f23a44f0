namespace Torvane.Economy;

/// <summary>What each caliber is called and how it is told, one entry a caliber in the order of the enumeration.</summary>
public static class CaliberTexts
{
    public static readonly Str[] FullTitles =
    [
        Str.CALIBER_RANGE_TITLE_FULL_BA_SHORT, Str.CALIBER_RANGE_TITLE_FULL_BA_LONG, Str.CALIBER_RANGE_TITLE_FULL_BA_EXTRA_LONG,
        Str.CALIBER_RANGE_TITLE_FULL_SA_SHORT, Str.CALIBER_RANGE_TITLE_FULL_SA_LONG, Str.CALIBER_RANGE_TITLE_FULL_SG_SHORT,
    ];

    public static readonly Str[] Descriptions =
    [
        Str.CALIBER_DESCRIPTION_BA_SHORT, Str.CALIBER_DESCRIPTION_BA_LONG, Str.CALIBER_DESCRIPTION_BA_EXTRA_LONG,
        Str.CALIBER_DESCRIPTION_SA_SHORT, Str.CALIBER_DESCRIPTION_SA_LONG, Str.CALIBER_DESCRIPTION_SG_SHORT,
    ];
}
