using Torvane.Economy;
using Torvane.Gameplay.AI;

namespace Torvane;

public sealed partial class CustomSceneManager
{
    /// <summary>How a set of assets stands, and with it what the byte count that comes along means.</summary>
    public enum DlcDownloadStatus
    {
        /// <summary>No download runs; the count is what one would fetch.</summary>
        None,

        /// <summary>The count is what is still to fetch.</summary>
        Downloading,
        Unpacking,
        Succeeded,

        /// <summary>The count is an error code: -1 for unknown content, a web status, or 42 for anything else.</summary>
        Failed,
    }

    /// <summary>A manual download is settled by its caller's next size query; a background one settles itself.</summary>
    public enum DlcDownloadOpType
    {
        Manual,
        Background,
    }

    sealed record DownloadOperation(ContentDownload Attempt, DlcDownloadOpType OpType, int Retries = 0);

    const int MAX_DOWNLOAD_RETRIES = 5;
    const long UNKNOWN_CONTENT_ERROR = -1;
    const long OTHER_ERROR = 42;

    const string BULLETS_GROUP = "weapons_bullets";
    const string TARGETS_GROUP = "targets";
    const string MOVIES_GROUP = "movies";
    const string SOUNDS_GROUP = "sounds";
    const string INTERFACE_GROUP = "ui_remote";
    const string FIRST_REMOTE_ARENA = "Arena_03";

    static readonly Dictionary<string, DownloadOperation> s_downloadOperations = [];
    static Task? s_catalogUpdate;

    /// <summary>The content that a change of scene needs, and for a match all that the match may show.</summary>
    public static string[] ComputeDownloadableSceneAssets(IEnumerable<string> scenes, int arenaId, MatchType matchType)
    {
        var isMatch = arenaId is >= 0 or DesignConfig.HALL_OF_FAME_ARENA_IDX || matchType != MatchType.Progression;
        return [.. scenes, .. isMatch ? MatchAssets(arenaId, matchType) : [], INTERFACE_GROUP];
    }

    /// <summary>
    /// The models of a caliber. A special weapon counts only when the player has it or it is among the extra ones.
    /// </summary>
    public static string[] ComputeDownloadableWeaponAssets(Armory.CaliberType caliber,
        IEnumerable<string>? extraWeapons = null) =>
    [
        .. from weapon in Armory.Instance.GetWeapons(caliber).Values
           where !string.IsNullOrEmpty(weapon.prefabAddress)
           where weapon.source == Armory.SourceType.Normal
               || PlayerProfile.Instance.ExistsWeaponInInventory(caliber, weapon.id)
               || extraWeapons?.Contains(weapon.id) == true
           select weapon.prefabAddress,
    ];

    public static async Task<bool> IsDLCAvailable(string asset) => (await DLC_GetDownloadSize([asset])).Bytes == 0;

    /// <summary>Also settles a download of the same set that has ended: forgets it, or starts its next attempt.</summary>
    public static async Task<(DlcDownloadStatus Status, long Bytes)> DLC_GetDownloadSize(IReadOnlyList<string> assets)
    {
        var key = OperationKey(assets);
        if (!s_downloadOperations.TryGetValue(key, out var operation))
        {
            return await ContentCatalog.GetDownloadSize(assets) is { } size
                ? (DlcDownloadStatus.None, size)
                : (DlcDownloadStatus.Failed, UNKNOWN_CONTENT_ERROR);
        }

        var attempt = operation.Attempt;
        if (!attempt.IsDone)
        {
            var left = attempt.TotalBytes - attempt.DownloadedBytes;
            return left > 0 ? (DlcDownloadStatus.Downloading, left) : (DlcDownloadStatus.Unpacking, 1);
        }

        s_downloadOperations.Remove(key);
        if (attempt.Failure is not { } failure)
            return (DlcDownloadStatus.Succeeded, 0);

        Game.HandleLog(failure.Message, "CustomLog(DLC_GetDownloadSize)", LogType.Exception);
        if (operation.Retries >= MAX_DOWNLOAD_RETRIES)
            return (DlcDownloadStatus.Failed, failure.Status >= 1 ? failure.Status : OTHER_ERROR);

        s_downloadOperations[key] = operation with { Retries = operation.Retries + 1 };
        DLC_StartDownload(assets, operation.OpType);
        return (DlcDownloadStatus.Downloading, await ContentCatalog.GetDownloadSize(assets) ?? UNKNOWN_CONTENT_ERROR);
    }

    /// <summary>Callers that name the same assets in the same order share one download.</summary>
    public static void DLC_StartDownload(IReadOnlyList<string> assets, DlcDownloadOpType opType)
    {
        var key = OperationKey(assets);
        var attempt = ContentCatalog.Download(assets);
        s_downloadOperations[key] = s_downloadOperations.TryGetValue(key, out var earlier)
            ? earlier with { Attempt = attempt }
            : new DownloadOperation(attempt, opType);

        if (opType == DlcDownloadOpType.Background)
            SettleWhenDone(attempt, assets).Forget();
    }

    /// <summary>Fetches the groups that every player needs before long, unless the connection is metered.</summary>
    public static async Task DLC_StartBackgroundDownloads()
    {
        if (!Platform.IsReachable || Platform.Host.IsMetered)
            return;

        string[] assets =
        [
            BULLETS_GROUP, TARGETS_GROUP, FIRST_REMOTE_ARENA, MOVIES_GROUP, SOUNDS_GROUP,
            .. ComputeDownloadableWeaponAssets(Armory.CaliberType.SA_ShortRange),
        ];
        var (status, bytes) = await DLC_GetDownloadSize(assets);
        if (bytes > 0 && status is DlcDownloadStatus.None or DlcDownloadStatus.Failed && Game.HasEnoughFreeDiskSpace(bytes))
            DLC_StartDownload(assets, DlcDownloadOpType.Background);
    }

    public static void DLC_StartCheckCatalogUpdate()
    {
        if (!IsDownloading())
            s_catalogUpdate ??= UpdateCatalog();
    }

    /// <summary>Poll this until it is true. The catalogue is left alone while a download runs.</summary>
    public static bool DLC_ContentCatalogUpdateDone()
    {
        if (IsDownloading())
            return true;

        var isDone = s_catalogUpdate is { IsCompleted: true };
        if (isDone)
            s_catalogUpdate = null;
        else
            DLC_StartCheckCatalogUpdate();
        return isDone;
    }

    static bool IsDownloading() => s_downloadOperations.Values.Any(operation => !operation.Attempt.IsDone);

    static string OperationKey(IEnumerable<string> assets) => string.Concat(assets.Select(asset => "#" + asset));

    static async Task UpdateCatalog()
    {
        if (await ContentCatalog.CheckForUpdate())
            await ContentCatalog.Update();
    }

    static async Task SettleWhenDone(ContentDownload attempt, IReadOnlyList<string> assets)
    {
        await attempt.Completion;
        await Clock.NextFrame();
        await DLC_GetDownloadSize(assets);
    }

    static List<string> MatchAssets(int arenaId, MatchType matchType)
    {
        var profile = PlayerProfile.Instance;
        var rounds = RoundsConfigManager.Get();
        var bots = BotLoadoutConfigManager.Get().GetConfig(arenaId);
        IEnumerable<string>? BotWeapons(Armory.CaliberType caliber) =>
            bots?.NewMetaRifles[(int)caliber].weapons.Select(weapon => weapon.itemName);

        var assets = rounds.GetAllCaliberTypes(arenaId, matchType)
            .Where(caliber => !profile.IsCaliberLocked(caliber))
            .SelectMany(caliber => ComputeDownloadableWeaponAssets(caliber, BotWeapons(caliber)))
            .ToList();

        if (matchType == MatchType.TLE_Survival || profile.Collectibles_PlayerHasAtLeastOneCustomBullet())
            assets.Add(BULLETS_GROUP);
        if (profile.Collectibles_PlayerHasAtLeastOneCustomTarget() || profile.Collectibles_PlayerHasAtLeastOneCustomEffect())
            assets.Add(TARGETS_GROUP);
        if (rounds.WillPlayMovieTutorial(arenaId)
            || (matchType == MatchType.TLE_HuntingIntro && !profile.IsHuntingTleTutorialDone())
            || (matchType == MatchType.TLE_Blackjack && !profile.IsBlackjackTutorialDone()))
            assets.Add(MOVIES_GROUP);
        return assets;
    }
}
