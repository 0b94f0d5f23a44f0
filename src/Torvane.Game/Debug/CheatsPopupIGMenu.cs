/*
 * Connects the controls of the match cheats dialog to the running match, the player's profile and
 * several global switches. Refresh copies their state into the controls when the popup starts;
 * after that each handler writes a tester's choice straight to its target. Match is null when no
 * match runs, and the handlers that need one then leave it alone. Lists work by row number, so the
 * order used to fill a list must be the order used to read a choice back. The weapon read-out
 * choice is the exception to direct writing: it is held here until CloseButton passes it on.
 */
using System.Globalization;
using Quillary;
using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Level;
using CameraManager = Torvane.Gameplay.Weapons.CameraManager;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using Torvane.UI.InGame;
using static Torvane.Economy.Armory;

namespace Torvane.Debugging;

/// <summary>
/// The testers' control panel of a match: it ends the match or the round, steers aim, wind and the bot, switches effects and
/// read-outs, equips boosters, collectibles and weapons, drives the event modes and holds the capture switches. When it
/// opens it shows the state of what it controls, without running a handler.
/// </summary>
public sealed partial class CheatsPopupIGMenu : CheatsPopup
{
    public const string Path = DebugInfoToggler.InGameCheatsPath;

    /// <summary>
    /// The index into this table is shared by the boxes, Layout, Refresh and PostEffect. A new
    /// entry gets its box and its handling from the table alone.
    /// </summary>
    static readonly (PostEffectType Type, string Name)[] s_postEffects =
    [
        (PostEffectType.Bloom, "Bloom"), (PostEffectType.MotionBlur, "Motion blur"),
        (PostEffectType.ColorLookup, "Colour lookup"),
        (PostEffectType.ChromaticAberration, "Chromatic aberration"), (PostEffectType.DepthOfField, "Depth of field"),
    ];

    /// <summary>
    /// The choice as it stands while the popup is open: Refresh loads it from PausePopup, the two
    /// weapon boxes change it, and CloseButton hands it back.
    /// </summary>
    PausePopup.ShowWeaponDebugInfo m_weaponDebugInfoActor;
    /// <summary>
    /// The caliber whose weapons are listed, or -1 before any list was made, in which case
    /// SelectWeapen does nothing.
    /// </summary>
    int m_addItems_categoryIdx = -1;
    /// <summary>
    /// The weapons behind the rows of m_Weapon, in the same order; both are always refilled
    /// together.
    /// </summary>
    readonly List<Weapon> itemsSelect = [];

    /// <summary>Degrees: a capture's field of view stays a real lens whatever the sliders make of it.</summary>
    const float MIN_FIELD_OF_VIEW = 5, MAX_FIELD_OF_VIEW = 120;

    /// <summary>
    /// Looked up anew at each use, so no handler holds on to a match that has ended.
    /// </summary>
    static GameManager? Match => GameManager.Get();
    static PlayerProfile Profile => PlayerProfile.Instance;

    protected override void OnStart() => Refresh();

    /// <summary>Shows every control's current state.</summary>
    public void Refresh()
    {
        // Read once for the whole refresh. Without a match the comparisons below are made with
        // null and come out false, so the match's boxes show as off.
        var match = Match;
        m_perfectAimToggle.SetQuietly(match?.GetActiveCheat() == Cheat.PerfectAim);
        m_windCompensationToggle.SetQuietly(match?.GetActiveCheat() == Cheat.WindCompensation);
        m_linearWindToggle.SetQuietly(match?.GetLinearWind() == true);
        for (int i = 0; i < s_postEffects.Length; i++)
            m_postEffectToggles[i].SetQuietly(PostEffectsManager.Instance.IsPostEffectEnabled(s_postEffects[i].Type));
        m_fogDebug.SetQuietly(m_debugInfoToggler?.IsDebugFogEnabled() == true);

        var boosters = Boosters.Instance.GetBoosters();
        string[] boosterNames = [.. boosters.Select(booster => booster.GetText())];
        m_playerBoostersActiveDropdown.Options = boosterNames;
        // FindIndex gives -1 when no booster in the list has the equipped type, and the list is
        // then set to -1.
        m_playerBoostersActiveDropdown.SetQuietly(Array.FindIndex(boosters, b => b.m_type == Profile.GetCheatEquippedBooster()));
        m_opponentBoostersActiveDropdown.Options = boosterNames;
        m_opponentBoostersActiveDropdown.SetQuietly(
            Array.FindIndex(boosters, b => b.m_type == OpponentProfile.Instance.GetCheatEquippedBooster()));

        // Must come before the two boxes, which are both derived from it; after a refresh at most
        // one of them is ticked.
        m_weaponDebugInfoActor = PausePopup.WeaponInfoActor;
        m_weaponDebugInfoPlayerToggle.SetQuietly(m_weaponDebugInfoActor == PausePopup.ShowWeaponDebugInfo.Player);
        m_weaponDebugInfoOpponentToggle.SetQuietly(m_weaponDebugInfoActor == PausePopup.ShowWeaponDebugInfo.Opponent);

        // Without an opponent AI both bot boxes are off, whatever the shared read-out flag says.
        var bot = match?.GetOpponentAI();
        m_botWantsToWin.SetQuietly(bot?.GetWinRound() == true);
        m_botShowDebug.SetQuietly(bot is not null && BotAI.GetShowDebugInfo());
        m_targetShowScoreDebug.SetQuietly(Target.ShowDebugScorePoint);
        RefreshScore();
        // Compared with false on purpose: null == false is itself false, so without a match the
        // box stays unticked instead of claiming that damage is off.
        m_survivalNoDamageToggle.SetQuietly(match?.SurvivalDoTakeDamage() == false);
        m_survivalUnlimitedPowerupsToggle.SetQuietly(SurvivalBuffButton.IsUnlimitedPowerups());

        var collectibles = Collectibles.Instance;
        FillCollectibles(m_collectibleBullets, collectibles.GetBullets(), Profile.GetEquippedCollectibleBullet());
        FillCollectibles(m_collectibleTargetFrames, collectibles.GetTargets(), Profile.GetEquippedCollectibleTarget());
        FillCollectibles(m_collectibleEffects, collectibles.GetEffects(), Profile.GetEquippedCollectibleEffect());
        FillCollectibles(m_collectibleReticles, collectibles.GetReticles(), Profile.GetEquippedCollectibleReticle());

        m_toggleHealthBarDebugMP.SetQuietly(DamageableTarget.IsDebugHealthMP());
        m_ClickTen.SetQuietly(QYConstanst.ClickTen);
        m_CameraMove.SetQuietly(QYConstanst.CameraMove);
        m_NoSway.SetQuietly(QYConstanst.NoSway);
        m_SlowSpeed.SetQuietly(QYConstanst.SlowSpeed);
        m_ShowUI.SetQuietly(QYConstanst.ShowUI);
        m_ShowWeapon.SetQuietly(QYConstanst.ShowHeadAndWeapon);
        m_greenScreen.SetQuietly(Game.Instance.IsMarketingCheat_ArenaGreenScreenManagerActive());
        // The sliders take the stored values only while the head and rifle view is on; otherwise
        // they keep what they have.
        if (QYConstanst.ShowHeadAndWeapon)
        {
            m_ChangeCamera.SetQuietly(QYConstanst.ChangeCamera);
            m_ChangeCameraPosition.SetQuietly(QYConstanst.ChangeCameraPosition);
            // Setting a control quietly moves no camera, so the handlers are called directly, and
            // their order matters. The first reparents the camera, which changes what its local
            // position is measured from; the second sets the local z; the third computes the field
            // of view from that z.
            ShowHeadAndWeapon(true);
            SetCameraPosition(QYConstanst.ChangeCameraPosition);
            ChangeCamera(QYConstanst.ChangeCamera);
        }

        // CaliberType.Length serves as the number of calibers, so the values before it must run
        // from 0 without gaps, and each needs its entry in the title table. A row's number is then
        // the caliber's value.
        m_WeaponType.Options = [.. Enumerable.Range(0, (int)CaliberType.Length)
            .Select(caliber => Strings.Get(MenuUtils.STRINGS_CALIBER_RANGE_TITLE_FULL[caliber]))];
        m_WeaponType.SetQuietly(0);
        // The quiet set above runs no handler, so the weapon list is filled by hand. It starts at
        // the first caliber, whatever is equipped, and equips nothing.
        SelectWeapenType(0);
    }

    /// <summary>
    /// Rows come from Values and the selection from Keys, so both must enumerate in the same order.
    /// A key that is not in the dictionary selects -1.
    /// </summary>
    static void FillCollectibles<T>(Dropdown list, IReadOnlyDictionary<string, T> items, string equipped)
        where T : Collectibles.Item
    {
        list.Options = [.. items.Values.Select(item => Strings.Get(item.DisplayNameStr))];
        list.SetQuietly(items.Keys.ToList().IndexOf(equipped));
    }

    protected override void OnUpdate()
    {
        // In other rounds the label is left as it was. A cooldown that has run out, say -3, is
        // shown as 0.
        if (Match is { } match && match.IsSemiAutomaticRound())
            m_hcBalloonCooldown.Text = "HC Cooldown: " + Formatting.GetDisplayTime(Math.Max(0, Profile.GetHCBalloonCooldown()));
        // Leaves through CloseButton and not Close, so that the weapon read-out choice is handed
        // on here too.
        if (TakeBack())
            CloseButton();
    }

    /// <summary>
    /// Shows 0 without a match. The invariant culture keeps the number's form independent of the
    /// device's language.
    /// </summary>
    void RefreshScore() => m_playerScore.Text = "Score: " + (Match?.GetPlayerScore() ?? 0).ToString(CultureInfo.InvariantCulture);

    public void EndGameWin() => EndGame(ActorType.Player);
    public void EndGameFail() => EndGame(ActorType.Opponent);

    void EndGame(ActorType winner)
    {
        // The popup closes first, and does so even when there is no match to end.
        CloseButton();
        Match?.EndGameCheat(winner);
    }

    public void EndRoundWin() => EndRound(ActorType.Player);
    public void EndRoundLose() => EndRound(ActorType.Opponent);
    public void EndRoundDraw() => EndRound(ActorType.None);

    /// <summary>
    /// ActorType.None as the winner stands for a draw. As in EndGame, the popup closes before the
    /// match is told.
    /// </summary>
    void EndRound(ActorType winner)
    {
        CloseButton();
        Match?.EndRoundCheat(winner, true);
    }

    /// <summary>Perfect aim and wind compensation exclude each other.</summary>
    public void GameplayPerfectAim()
    {
        // With wind compensation on, ticking perfect aim sets that box to !true, which is off. The
        // set is quiet because the other box's handler would otherwise run and call SetActiveCheat
        // as well.
        if (m_windCompensationToggle.IsOn)
            m_windCompensationToggle.SetQuietly(!m_perfectAimToggle.IsOn);
        Match?.SetActiveCheat(m_perfectAimToggle.IsOn ? Cheat.PerfectAim : Cheat.None);
    }

    /// <summary>
    /// The mirror image of GameplayPerfectAim: the other box is cleared quietly, and a single
    /// SetActiveCheat call replaces the cheat or, when this box was cleared, sets None.
    /// </summary>
    public void GameplayVerticalIndicator()
    {
        if (m_perfectAimToggle.IsOn)
            m_perfectAimToggle.SetQuietly(!m_windCompensationToggle.IsOn);
        Match?.SetActiveCheat(m_windCompensationToggle.IsOn ? Cheat.WindCompensation : Cheat.None);
    }

    public void GameplayLinearWind() => Match?.SetLinearWind(m_linearWindToggle.IsOn);

    public void PostEffect(int index, bool isOn) =>
        PostEffectsManager.Instance.SetPostEffectEnabled(s_postEffects[index].Type, isOn);

    public void FogDebugToggle(bool value) => m_debugInfoToggler?.EnableDebugFog(value);

    public void SelectPlayerBoooster(int i) => SelectBooster(ActorType.Player, i);
    public void SelectOpponentBoooster(int i) => SelectBooster(ActorType.Opponent, i);

    static void SelectBooster(ActorType side, int i)
    {
        var boosters = Boosters.Instance.GetBoosters();
        // The row counts in the same GetBoosters order that Refresh listed; -1 or a row past the
        // end changes nothing.
        if (i >= 0 && i < boosters.Length)
            Match?.UpdateIngameEquippedBooster(side, boosters[i].m_type);
    }

    /// <summary>
    /// Clearing this box falls back to the other one. With Player on, ticking Opponent makes the
    /// choice Opponent; clearing Opponent again returns it to Player, and clearing both gives None.
    /// </summary>
    public void WeaponDebugInfoPlayerToggle(bool isOn) => m_weaponDebugInfoActor = isOn
        ? PausePopup.ShowWeaponDebugInfo.Player
        : m_weaponDebugInfoOpponentToggle.IsOn ? PausePopup.ShowWeaponDebugInfo.Opponent : PausePopup.ShowWeaponDebugInfo.None;

    public void WeaponDebugInfoOpponentToggle(bool isOn) => m_weaponDebugInfoActor = isOn
        ? PausePopup.ShowWeaponDebugInfo.Opponent
        : m_weaponDebugInfoPlayerToggle.IsOn ? PausePopup.ShowWeaponDebugInfo.Player : PausePopup.ShowWeaponDebugInfo.None;

    public void BotAIWinToggle(bool value) => Match?.GetOpponentAI()?.SetDebugWinRound(value);

    public void BotShowDebugInfo(bool value)
    {
        // The flag belongs to BotAI as a whole, not to one bot, yet it is changed only while the
        // match has an opponent AI.
        if (Match?.GetOpponentAI() is not null)
            BotAI.SetShowDebugInfo(value);
    }

    public void TargetShowDebugScorePoint(bool value) => Target.ShowDebugScorePoint = value;

    public void SelectCollectibleBullet(int i) =>
        Equip(Collectibles.Instance.GetBullets().Keys, i, Profile.EquipCollectibleBullet);
    public void SelectCollectibleTargetFrame(int i) =>
        Equip(Collectibles.Instance.GetTargets().Keys, i, Profile.EquipCollectibleTarget);
    public void SelectCollectibleReticle(int i) =>
        Equip(Collectibles.Instance.GetReticles().Keys, i, Profile.EquipCollectibleReticle);

    public void SelectCollectibleEffect(int i)
    {
        Equip(Collectibles.Instance.GetEffects().Keys, i, Profile.EquipCollectibleEffect);
        // Besides equipping, the effect is loaded into the running match. The load is not awaited,
        // so the handler returns before it is done.
        Match?.LoadBullseyeEffect(ActorType.Player).Forget();
    }

    static void Equip(IEnumerable<string> keys, int i, Action<string> equip)
    {
        // ElementAtOrDefault gives null for a negative row or one past the end, and then nothing
        // is equipped.
        if (keys.ElementAtOrDefault(i) is { } key)
            equip(key);
    }

    /// <summary>Fails on purpose, to try the capture of exceptions.</summary>
    public void ThrowException()
    {
        // Has to come before the throw, which ends the method and would leave the popup open.
        CloseButton();
        throw new InvalidOperationException("A tester's exception, thrown from the match's cheats.");
    }

    public void ScoreAttackAddPoints(int value)
    {
        // Only a bolt-action score attack round takes points; in any other the call does nothing.
        if (Match is not { } match || match.GetCurrentRoundType() != RoundType.BoltActionScoreAttack)
            return;
        // The score changes first, since the prize update and the label that follow are to reflect
        // the new total.
        match.AddScore(value, Turn.Player, miss: false, showAnim: false, applyScoreModifiers: true);
        match.UpdateScoreAttackPrize();
        RefreshScore();
    }

    /// <summary>
    /// Adds the negated score through ScoreAttackAddPoints and so shares its check of the round: at
    /// a score of 350 it passes -350.
    /// </summary>
    public void ScoreAttackResetPoints() => ScoreAttackAddPoints(-(int)(Match?.GetPlayerScore() ?? 0));

    /// <summary>
    /// The match is told whether damage is taken, so the box's value is turned round; Refresh turns
    /// it back when it reads SurvivalDoTakeDamage.
    /// </summary>
    public void SurvivalNoDamageToggle(bool doNotTakeDamage) => Match?.SurvivalNoDamageCheat(!doNotTakeDamage);

    public void SurvivalUnlimitedPowerups(bool value) => SurvivalBuffButton.SetUnlimitedPowerupsCheat(value);

    public void SurvivalNextWave()
    {
        // Outside a survival round, or while there is no container or wave manager, no wave is
        // skipped, but the popup still closes.
        if (Match is { } match && match.GetCurrentRoundType() == RoundType.SemiAutomaticSurvival)
            match.currentRoundContainer?.GetSurvivalWaveManager()?.NextWaveCheat();
        CloseButton();
    }

    public void ResetHCBalloonCooldown()
    {
        Profile.ResetHCBalloonSpawnTime();
        // Saved after the reset, so that the profile is written with the new spawn time.
        Profile.SaveJson();
    }

    public void SpeedUpBalloonsSpawn() => GenericSpawnManager.SetDebugSpawnDelay(0.1f);

    public void ToggleHealthBarDebugMP(bool value) => DamageableTarget.SetDebugHealthMP(value);

    public void TogglePauseDebug() => Game.Instance.TogglePauseDebugInfo();

    /// <summary>
    /// A whole number n of at least 0 makes every shot of the minigame n × 10 + 1 strong; anything else ends that.
    /// </summary>
    public void UAMinigameScoreOverride(string input) => UAMinigameManager.OverrideBulletPower =
        int.TryParse(input, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n * 10 + 1 : -1;

    /// <summary>
    /// This switch and the three after it only store a flag outside the popup, from which Refresh
    /// ticks the boxes at the next opening.
    /// </summary>
    public void On_ClickTen(bool value) => QYConstanst.ClickTen = value;
    public void On_ClickNoSway(bool value) => QYConstanst.NoSway = value;
    public void On_CameraMove(bool value) => QYConstanst.CameraMove = value;
    public void SlowSpeed(bool value) => QYConstanst.SlowSpeed = value;
    /// <summary>Swaps the arena's scenery for a green room to key the capture against, or back.</summary>
    public void GreenScreen(bool on)
    {
        // The game offers only a toggle, so the current state is compared first; asking for what
        // is already set would otherwise switch it the wrong way.
        if (Game.Instance.IsMarketingCheat_ArenaGreenScreenManagerActive() != on)
            Game.Instance.ToggleMarketingCheat_ArenaGreenScreenManagerActive();
    }

    public void On_ClickStopGame() => Match?.StopRoundTimer();
    public void On_ClickStartGame() => Match?.StartRoundTimer();

    /// <summary>Hides the match's bars, the debug read-outs and the version, for a clean capture.</summary>
    public void ShowAllUI(bool hide)
    {
        Scenes.FindFirst<InGameMenu>()?.ShowLayouts(!hide);
        m_debugInfoToggler?.ShowDebugFogMessage(!hide);
        GameInfo.getInstance().SetUI(!hide);
        // Stores the hidden state, the opposite of the values passed above: true means that the
        // interface is hidden, which is how Refresh ticks the box.
        QYConstanst.ShowUI = hide;
    }

    /// <summary>
    /// A view of the shooter's head and rifle for captures: the eye leaves the shooter's shoulder for the arena and stays
    /// where it was until the sliders move it back along the range.
    /// </summary>
    public void ShowHeadAndWeapon(bool on)
    {
        // Stored before the camera is looked up, so the choice is kept without one and Refresh
        // applies it at the next opening.
        QYConstanst.ShowHeadAndWeapon = on;
        if (CameraManager.Get() is not { } cameras)
            return;
        if (on)
        {
            cameras.SetCameraModeFree();
            // Keeping the world pose stops the view from jumping. From here on the local position
            // is measured from the node two levels above the match, and the sliders work in that
            // space.
            cameras.GetCameraTransform().SetParent(Match?.Node.Parent?.Parent, keepWorldPose: true);
        }
        else
        {
            cameras.SetCameraModePlayer(true);
        }
    }

    /// <summary>The field of view grows with the eye's distance behind the firing line, so the shooter keeps a size.</summary>
    public void ChangeCamera(float v)
    {
        QYConstanst.ChangeCamera = v;
        // Uses the local z as it is at the call, so SetCameraPosition has to come first. At z = 10
        // a factor of 3 gives 30 degrees, a factor of 30 gives 300 and is cut to 120, and z = 0 is
        // raised to 5.
        if (CameraManager.Get() is { } cameras)
            cameras.GameCamera.FieldOfView =
                Math.Clamp(cameras.GetCameraTransform().LocalPosition.Z * v, MIN_FIELD_OF_VIEW, MAX_FIELD_OF_VIEW);
    }

    /// <summary>Puts the eye that share of the target's distance behind the firing line; the range runs towards −z.</summary>
    public void SetCameraPosition(float v)
    {
        QYConstanst.ChangeCameraPosition = v;
        if (CameraManager.Get() is { } cameras && Match is { } match)
        {
            var eye = cameras.GetCameraTransform();
            // Only z moves; height and sideways place stay. With the target at 50 and v = 0.1 the
            // eye stands at z = 5.
            eye.LocalPosition = eye.LocalPosition with { Z = match.GetTargetDistance() * v };
        }
    }

    /// <summary>Lists the caliber's weapons, leaving out the hidden event weapons.</summary>
    public void SelectWeapenType(int caliber)
    {
        // Kept for SelectWeapen, which gets only a row and equips the weapon under this caliber.
        m_addItems_categoryIdx = caliber;
        itemsSelect.Clear();
        itemsSelect.AddRange(
            Armory.Instance.GetWeapons((CaliberType)caliber).Values.Where(weapon => weapon.source != SourceType.TLE_Hidden));
        // Built from the filtered list and not from the armory, so hidden weapons do not shift the
        // rows against itemsSelect.
        m_Weapon.Options = [.. itemsSelect.Select(weapon => Strings.Get(weapon.name))];
        m_Weapon.SetQuietly(0);
    }

    /// <summary>Equips the weapon for its caliber and hands both shooters the round's weapons again.</summary>
    public void SelectWeapen(int i)
    {
        if (m_addItems_categoryIdx < 0 || i < 0 || i >= itemsSelect.Count)
            return;
        // The profile changes before the match hands out weapons again, so that the new choice is
        // there to be used.
        Profile.EquipWeapon((CaliberType)m_addItems_categoryIdx, itemsSelect[i].id);
        Match?.SetWeapon();
    }

    /// <summary>Closes through the panel, then hands the pause screen its weapon read-outs.</summary>
    public void CloseButton()
    {
        CloseThroughPanel();
        // An open pause screen is told directly. Without one the choice goes to the static value,
        // which Refresh reads when this popup next opens.
        if (Layers.GetPopup(Layers.Popup.IM_Pause)?.Get<PausePopup>() is { } pause)
            pause.SetDebugWeaponInfoActor(m_weaponDebugInfoActor);
        else
            PausePopup.WeaponInfoActor = m_weaponDebugInfoActor;
    }
}
