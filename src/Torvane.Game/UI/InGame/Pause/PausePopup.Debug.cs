/*
 * Writes the pause popup's debug panel: device, scene, round and both weapons. DebugSection builds
 * the panel hidden; InitDebugInfo, which Init calls, shows it only when both debug switches are on
 * and a match exists, then passes on to SetDebugWeaponInfoActor for the weapon texts. The chosen
 * actor is static, so it outlives each popup and returns to Player only when it is set so or the
 * process state resets.
 */
using Torvane.Economy;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.UI.InGame;

public sealed partial class PausePopup
{
    public const string Path = "UI/IGMenu/PausePopup";

    public enum ShowWeaponDebugInfo { None, Player, Opponent }

    static ShowWeaponDebugInfo s_weaponInfoActor = ShowWeaponDebugInfo.Player;

    [Wired] Widget m_debugInfo;
    [Wired] Label m_matchInfoText;
    [Wired] Label m_playerWeaponInfoText;
    [Wired] Label m_opponentWeaponInfoText;
    [Wired] Label m_impossibleShotsInfoText;

    static PausePopup() => ProcessState.OnReset(() => s_weaponInfoActor = ShowWeaponDebugInfo.Player);

    /// <summary>Whose weapon the next pause describes; the in-match cheats choose it.</summary>
    public static ShowWeaponDebugInfo WeaponInfoActor
    {
        get => s_weaponInfoActor;
        set => s_weaponInfoActor = value;
    }

    /// <summary>The choice holds for later pauses too.</summary>
    public void SetDebugWeaponInfoActor(ShowWeaponDebugInfo choice)
    {
        s_weaponInfoActor = choice;
        // None leaves match null, so the conditional calls below yield null weapons and both
        // labels are given null instead of a description.
        var match = choice == ShowWeaponDebugInfo.None ? null : GameManager.Get();
        m_playerWeaponInfoText.ShowText(WeaponInfo("<color=#00f500>Player", match?.GetPlayerWeapon()));
        m_opponentWeaponInfoText.ShowText(WeaponInfo("<color=#f50000>Opponent", match?.GetOpponentWeapon()));
    }

    public void ShowImpossibleShotsDebugInfo(string text) => m_impossibleShotsInfoText.ShowText(text);

    /// <summary>
    /// The owner string opens a colour tag of its own, and the white tag after it keeps that colour
    /// from running on into the weapon's lines.
    /// </summary>
    static string? WeaponInfo(string owner, Weapon? weapon) =>
        weapon is null
            ? null
            : $"{owner}<color=#ffffff>\n{weapon.weaponKey}\n{weapon.GetWeaponDebugInfo(ShownAttributes(weapon))}";

    /// <summary>
    /// A missing power summary makes the whole chain null, Select and ToArray included, so
    /// GetWeaponDebugInfo has to accept null.
    /// </summary>
    static float[]? ShownAttributes(Weapon weapon) =>
        MenuUtils.GetGameplayWeaponPowerSummary(weapon.weaponCaliber, weapon.GetOwnerPlayerProfile())?.attributes
            .Select(attribute => attribute.currentDisplayValue).ToArray();

    /// <summary>With the quality that the card was rated, which the debug panel may since have changed.</summary>
    static string GraphicsCard(DeviceInfo device)
    {
        // A memory size of 0 or less counts as unknown. A processor P with vendor V and 4096 MB
        // reads "P (V, 4096 MB)"; with neither known it is just "P", without empty brackets.
        string?[] known =
            [device.GraphicsVendor, device.GraphicsMemoryMegabytes > 0 ? $"{device.GraphicsMemoryMegabytes} MB" : null];
        string details = string.Join(", ", known.Where(part => !string.IsNullOrEmpty(part)));
        string card = details.Length > 0 ? $"{device.GraphicsProcessor} ({details})" : device.GraphicsProcessor;
        return $"{card}, rated {DeviceOptions.Rate(device.GraphicsProcessor)}";
    }

    static Widget DebugText(out Label text) => Kit.Label(out text, TextStyle.Small.Colored(Palette.Text)).Align(Anchor.TopLeft);

    void InitDebugInfo()
    {
        // The last test also binds match, so it is never null below. An early return leaves the
        // panel hidden, as it was built.
        if (!Game.Instance.IsDebugInfoEnabled() || !Game.Instance.IsPauseDebugInfoEnabled() || GameManager.Get() is not { } match)
            return;

        var (profile, round) = (PlayerProfile.Instance, match.GetCurrentRoundContainer());
        m_debugInfo.Active = true;
        // The text is put together once, as the popup is set up, and does not follow later
        // changes. In a duel the last line stays blank, because a null in an interpolated string
        // adds nothing.
        m_matchInfoText.Text = $"""
            Perf profile: {DeviceOptions.GetGraphicsQuality()} // {GraphicsCard(Platform.Device)}
            {Scenes.Active.Name}
            {round?.round?.Node.Name}
            AB seed {Save.Instance.GetScenesConfigSeed()} | Winstrk {profile.GetStreak()} | Failstrk {profile.GetFailStreak()}
            {(GameManager.IsDuel ? null : match.GetOpponentAI()?.GetWinRoundDebugInfo())}
            """;
        // Passing the stored choice back in changes nothing in it; the call is made to fill the
        // two weapon labels.
        SetDebugWeaponInfoActor(s_weaponInfoActor);
        if (TLEManager.GetActiveTLE() == TLEManager.TLEType.ScoreAttack)
            ShowImpossibleShotsDebugInfo($"Distance: {match.HUD.targetDistance}\nWind: {round?.GetWindDirection()}");
    }

    Widget DebugSection() => Kit.Inset(Kit.Scroll(Kit.Column(
        DebugText(out m_matchInfoText),
        Kit.Row(DebugText(out m_playerWeaponInfoText).Grow(), DebugText(out m_opponentWeaponInfoText).Grow()).Align(Anchor.Top),
        DebugText(out m_impossibleShotsInfoText).Hidden()))).Named("Debug").Hidden().As(out m_debugInfo);
}
