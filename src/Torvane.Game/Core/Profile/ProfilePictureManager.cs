/*
 * Turns picture types into sprites from two atlases, one of flags and one of special pictures, and
 * holds the player's own type in one cached string. That string is filled from PlayerProfile on
 * first need, overwritten together with the server and the profile when the player picks another,
 * and emptied on logout so that the next read goes back to the profile. Choosing an opponent's
 * face is static and leaves this state alone.
 */
using Newtonsoft.Json;
using Quillary;
using Torvane.Economy;

namespace Torvane;

/// <summary>
/// Resolves a picture type (a country code, "global" or a special picture) to its sprite, and keeps the player's own.
/// </summary>
public sealed class ProfilePictureManager : ProcessSingleton<ProfilePictureManager>
{
    public const string PictureType_Global = "global";
    public const string PictureType_US = "US";
    public const string PictureType_RU = "RU";
    /// <summary>
    /// From here down, each value is also the name of a sprite in the special atlas, so the two
    /// must change together.
    /// </summary>
    public const string PictureType_Silhouette = "Silhouette";
    public const string PictureType_SurvivalLives = "Survival_Lives";
    public const string PictureType_SurvivalTargets = "Survival_Targets";
    public const string PictureType_Coach = "Coach";
    public const string PictureType_Tickets = "DailyBonus_Tickets";

    const string FLAG_PREFIX = "flag_";

    /// <summary>
    /// The hash picks by position among these 21 entries, so adding, removing or moving one changes
    /// the faces of existing opponents.
    /// </summary>
    static readonly string[] s_randomCountries =
    [
        "AE", "AR", "AT", "AU", "BD", "BE", "BR", "CA", "CH", "CL", "CO", "DE", "DK", "EG", "ES", "FR", "GB", PictureType_Global,
        "ID", "IE", "IN",
    ];

    static readonly SpriteAtlas s_flags = new("UI/Generic/Flags");
    static readonly SpriteAtlas s_specialPictures = new("UI/Generic/Pictures");

    string m_playerPictureType = "";

    public static ProfilePictureManager Get() => Instance;

    /// <summary>A computer opponent's picture. The same name always gives the same one, in every run.</summary>
    public static string GetRandomFaceTypeFromName(string name)
    {
        // Even positions feed the first hash and odd ones the second. For "A" they end as 177636
        // and 5381; the wrapped sum is 372029405, whose remainder by 21 is 20, giving "IN".
        Span<int> hashes = [5381, 5381];
        for (var i = 0; i < name.Length && name[i] != 0; i++)
            hashes[i % 2] = (hashes[i % 2] * 33) ^ name[i];

        var index = (hashes[0] + hashes[1] * 1566083941) % s_randomCountries.Length;
        // Overflow can make the sum negative, and the remainder keeps that sign, so such names get
        // the global picture.
        return index < 0 ? PictureType_Global : s_randomCountries[index];
    }

    /// <summary>The flags, named "flag_" and their picture type.</summary>
    public SpriteAtlas GetAvatarsAtlas() => s_flags;

    /// <summary>
    /// The arms' order matters: RU must meet the global arm before the two-letter one. A two-letter
    /// code without a flag falls back to global, while null and other lengths give the silhouette.
    /// </summary>
    public Sprite? GetFlagSprite(string? pictureType) => pictureType switch
    {
        PictureType_SurvivalTargets or PictureType_SurvivalLives or PictureType_Coach or PictureType_Tickets =>
            s_specialPictures.Get(pictureType),
        PictureType_Global or PictureType_RU => s_flags.Get(FLAG_PREFIX + PictureType_Global),
        { Length: 2 } => s_flags.Find(FLAG_PREFIX + pictureType) ?? GetFlagSprite(PictureType_Global),
        _ => s_specialPictures.Get(PictureType_Silhouette),
    };

    /// <summary>Empty until the profile has a picture.</summary>
    public string GetPlayerPictureType()
    {
        InitPlayerProfilePicture();
        return m_playerPictureType;
    }

    public void InitPlayerProfilePicture()
    {
        // Empty means not loaded, so a profile without a picture is asked again on each call.
        if (m_playerPictureType.Length == 0)
            m_playerPictureType = PlayerProfile.Instance.GetPlayerAvatar();
    }

    /// <summary>The change stands even when telling the server fails.</summary>
    public void SetPlayerPictureType(string pictureType)
    {
        // A filled cache is not read from the profile again, so it has to be replaced here too.
        m_playerPictureType = pictureType;
        var address = QYSdkMgr.PlayerUrl(QYConstanst.GameChangeHead);
        QYHttpUtil.GetInstance().Post(address, JsonConvert.SerializeObject(new { headUrl = pictureType }), null);
        PlayerProfile.Instance.SetPlayerAvatar(pictureType);
        PlayerProfile.Instance.SaveJson();
    }

    protected override void OnInstanceCreated() => QYSdkMgr.getInstance().OnLogoutEvent += () => m_playerPictureType = "";
}
