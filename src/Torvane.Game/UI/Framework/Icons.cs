namespace Torvane.UI;

/// <summary>Where the icons are that many screens show: single sprites by path, and families by folder.</summary>
public static class Icons
{
    public const string Coin = "icons/coin";
    public const string Token = "icons/token";
    public const string MetaToken = "icons/meta_token";
    public const string SurvivalCoin = "icons/survival_coin";
    public const string Trophy = "icons/trophy";
    public const string HallOfFameTrophy = "icons/trophy_hof";
    public const string Star = "icons/star";
    public const string EmptyStar = "icons/star_empty";
    public const string WildCard = "icons/wild_card";
    public const string Blueprint = "icons/blueprint";
    public const string Mystery = "icons/mystery";
    public const string Video = "icons/video";
    public const string Upgrade = "icons/upgrade";
    public const string Repair = "icons/repair";
    public const string Hand = "icons/hand";

    /// <summary>By weapon icon, with "NotFound" and each class's mystery weapon.</summary>
    public static readonly SpriteAtlas Weapons = new("icons/weapons");

    /// <summary>By the name of the weapon class.</summary>
    public static readonly SpriteAtlas Classes = new("icons/classes");

    /// <summary>By the name of the attribute type, and <see cref="AnyPart"/>.</summary>
    public static readonly SpriteAtlas Parts = new("icons/parts");

    /// <summary>In <see cref="Parts"/>: a part whose attribute is drawn only when it is paid.</summary>
    public const string AnyPart = "Any";

    /// <summary>The path of <see cref="AnyPart"/>, for what names its sprite by path.</summary>
    public static readonly string AnyPartPath = $"{Parts.Folder}/{AnyPart}";

    public static readonly SpriteAtlas Boosters = new("icons/boosters");
    public static readonly SpriteAtlas Perks = new("icons/perks");
    public static readonly SpriteAtlas Powerups = new("icons/powerups");

    /// <summary>Bullets, targets and effects.</summary>
    public static readonly SpriteAtlas Collectibles = new("icons/collectibles");

    /// <summary>"BoltAction", "SemiAuto", "Shotgun", "Blackjack" and "TieBreaker".</summary>
    public static readonly SpriteAtlas Rounds = new("icons/rounds");

    /// <summary>By <c>Armory.CaliberType</c>: the class's cartridges over one, two or three range marks.</summary>
    public static readonly SpriteAtlas Calibers = new("icons/calibers");
}
