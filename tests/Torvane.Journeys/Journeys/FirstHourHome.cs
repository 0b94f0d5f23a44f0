using Torvane.Economy;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using Torvane.UI.MainMenu;
using Torvane.UI.PlayTab;
using Torvane.UI.Tabs;

namespace Torvane.Journeys;

// What a player does on the home screen between duels: takes what it hands out, opens the chests that are ready, sets the
// next one unlocking, follows the equip lesson when a new weapon is built, and plays.
static partial class FirstHourJourney
{
    /// <summary>A duel is given up on after this many shots of the player's, so that a bad day cannot hang the journey.</summary>
    const int MostShots = 200;

    static readonly Vector3 s_wide = new(3f, 0f, 0f);

    /// <summary>
    /// Takes what the menu hands out, opens the chests that are ready and keeps one unlocking. A hoarding player leaves the
    /// chests alone until the menu says that the slots are full and its lesson shows what to do.
    /// </summary>
    static async Task TendTheHome(Player player, bool hoards = false)
    {
        for (int visit = 0; visit < 12; visit++)
        {
            await AnswerFullSlots(player);
            await player.DismissPopups();
            if (player.CanSee(Target.Of<TasksTab>()))
                await ClaimTheTasks(player);
            await player.GoHome();
            if (MainMenuTutorialManager.Get().IsTutorialActive(MenuTutorialType.GachaFullSlots))
                await OpenTheLessonsChest(player);
            else if (player.CanSee("EquipmentHand") && !Profile.IsEquipWeaponTutorialDone())
                await FollowTheEquipLesson(player);
            else if (hoards && !Profile.IsGachaFullSlotsTutorialDone())
                return;
            else if (Slots.FirstOrDefault(slot => slot.GetSlotType() == ChestSlot.Type.Unlocked_Ready) is { } ready)
                await OpenTheReadyChest(player, ready);
            else if (!Slots.Any(slot => slot.GetSlotType() == ChestSlot.Type.Unlocked_Progress)
                && Slots.Where(slot => slot.GetSlotType() == ChestSlot.Type.Locked).MinBy(UnlockMinutes) is { } locked)
                await StartUnlocking(player, locked);
            else
                return;
        }
        throw new StuckException("The home screen kept finding something to do.");
    }

    /// <summary>The tasks that a popup showed: what is done is claimed.</summary>
    static async Task ClaimTheTasks(Player player)
    {
        await player.Shot("tasks");
        for (int task = 0; task < 8 && player.CanSee(Str.CLAIM, on: Target.Of<TasksTab>()); task++)
        {
            await player.Tap(Str.CLAIM, on: Target.Of<TasksTab>());
            await player.DismissPopups();
        }
    }

    static IEnumerable<ChestSlot> Slots => Target.Of<ChestSlot>().Matches
        .Select(widget => widget.Get<ChestSlot>()!)
        .Where(slot => slot.GetId() is >= 0 and < PlayerProfile.CHEST_SLOTS_COUNT)
        .DistinctBy(slot => slot.GetId());

    static async Task OpenTheReadyChest(Player player, ChestSlot slot)
    {
        string name = $"ChestSlot{slot.GetId()}";
        await player.Tap(name);
        if (player.CanSee(Target.Of<ChestSlotPopup>()))
            await player.Tap("OpenNow", on: Target.Of<ChestSlotPopup>());
        await ClaimTheChest(player, $"chest-{Profile.GetGameplayChests()}");
    }

    /// <summary>The player sets the quickest chest unlocking first, as its slot says.</summary>
    static float UnlockMinutes(ChestSlot slot)
    {
        var held = Profile.GetChestSlotData(slot.GetId());
        return Gacha.Instance.GetChestTotalTime(held.chest_type, held.cycle_idx, held.arena_id);
    }

    static async Task StartUnlocking(Player player, ChestSlot slot)
    {
        await player.Tap($"ChestSlot{slot.GetId()}");
        await player.Sees(Target.Of<ChestSlotPopup>());
        await player.Tap(Str.START_UNLOCK);
        await player.Sees(Str.OPEN_NOW, on: $"ChestSlot{slot.GetId()}");
    }

    /// <summary>Hands lead from the tab bar to the new weapon's caliber, its card and its equip button.</summary>
    static async Task FollowTheEquipLesson(Player player)
    {
        var caliber = Save.Instance.GetEquipWeaponTutorialNewWeaponCaliberType();
        string weapon = Save.Instance.GetEquipWeaponTutorialNewWeaponKey()
            ?? throw new StuckException("The equip lesson leads to no weapon.");

        // The chest that a match brought to full slots may ask first.
        await AnswerFullSlots(player);
        await player.Shot("guided-equip-tab");
        await player.Tap("TabEquipment");
        await player.Sees(EquipmentNames.CaliberHand);
        await player.Tap(EquipmentNames.CaliberRow(caliber));
        await player.Sees(EquipmentNames.WeaponCardHand);
        await player.Tap(EquipmentNames.WeaponCard(weapon));
        await player.Sees(EquipmentNames.EquipHand);
        await player.Shot("guided-equip");
        await player.Tap(EquipmentNames.EquipButton);
        await player.Until(Profile.IsEquipWeaponTutorialDone, what: "the equip lesson to end");
        player.Expect(Profile.GetEquippedWeapon(caliber), weapon);
        await player.Shot("equipped");
        player.Remember(EquippedKey, weapon);
    }

    /// <summary>From the home screen to the arena that the carousel offers, mending the worn rifles on the way.</summary>
    static async Task PlayTheOfferedArena(Player player, string name, bool win = true)
    {
        await player.Tap("Play");
        await player.Tap("Arena");
        await player.Shot($"{name}-card", after: 0.8f);
        for (int worn = 0; player.CanTap(((Target)"Repair").Within(Target.Of<ArenaCard>())); worn++)
        {
            player.Expect(worn < Armory.Calibers.Count(), "the arena card to stop asking for repairs");
            await RepairAWornRifle(player);

            // The play tab may open again on the carousel that the repair left.
            await player.GoHome();
            if (!player.CanSee(Target.Of<ArenaCard>()))
            {
                await player.Tap("Play");
                await player.Tap("Arena");
            }
            await player.Wait(0.8f);
        }
        await player.Tap(player.CanSee("Free", on: Target.Of<ArenaCard>()) ? "Free" : "Play", on: Target.Of<ArenaCard>());

        // A player who has fallen behind the arena's recommended rifles is warned, and plays all the same.
        await player.Until(() => GameManager.Get() is not null || player.CanSee(Str.PLAY_ANYWAY), seconds: 60f);
        if (player.CanSee(Str.PLAY_ANYWAY))
            await player.Tap(Str.PLAY_ANYWAY);
        await PlayTheMatch(player, name, win);
    }

    /// <summary>
    /// The arena card leads to the worn rifle, which goes to the workshop and comes back at once for tokens. With several
    /// worn, it leads to the caliber of the first of them instead, where the player picks the card whose energy has run out.
    /// </summary>
    static async Task RepairAWornRifle(Player player)
    {
        await player.Tap("Repair", on: Target.Of<ArenaCard>());
        await player.Until(() => IsOnTheWornRifle(player) || player.CanSee(Target.Of<CaliberSelection>()),
            what: "the worn rifle or its caliber");
        if (!IsOnTheWornRifle(player))
        {
            await player.Shot("worn-caliber");
            var card = Target.Of<WeaponCard>().Within(Target.Of<CaliberSelection>()).Matches
                .Select(widget => widget.Get<WeaponCard>()!).FirstOrDefault(card => card.NeedsRepair())
                ?? throw new StuckException("The caliber that the repair led to shows no worn card.");
            await player.Tap(card.Widget);
            await player.Until(() => IsOnTheWornRifle(player), what: "the worn rifle's repair");
        }
        await player.Shot("worn");
        if (!player.CanSee(EquipmentNames.SkipRepairButton))
        {
            await player.Tap(EquipmentNames.RepairButton);
            await player.Sees(EquipmentNames.SkipRepairButton);
        }
        await player.Tap(EquipmentNames.SkipRepairButton);
        await player.Sees(Target.Of<RepairWeaponPopup>());
        await player.Shot("repair");
        await player.Tap(EquipmentNames.BuyRepairButton);
        await player.SeesNo(Target.Of<RepairWeaponPopup>());
        await player.SeesNo(EquipmentNames.SkipRepairButton);
    }

    static bool IsOnTheWornRifle(Player player) =>
        player.CanSee(EquipmentNames.RepairButton) || player.CanSee(EquipmentNames.SkipRepairButton);

    /// <summary>
    /// A chest won with all slots full waits on hold under "CHEST SLOTS FULL". The first time, the popup offers only the
    /// lesson, which opens a chest to make room; later, a ready chest opens for nothing and any other chest is missed out,
    /// since the tokens are kept for better things.
    /// </summary>
    static async Task AnswerFullSlots(Player player)
    {
        await player.Wait(1f);
        if (!player.CanSee(Target.Of<ChestFullSlotsAfterMatchPopup>()))
            return;
        await player.Shot("slots-full");
        await player.Tap(player.CanSee("OpenFree", on: Target.Of<ChestFullSlotsAfterMatchPopup>()) ? "OpenFree" : Str.MISS_OUT,
            on: Target.Of<ChestFullSlotsAfterMatchPopup>());
        await player.SeesNo(Target.Of<ChestFullSlotsAfterMatchPopup>());
        if (player.CanSee(Target.Of<GachaPopup>()))
            await ClaimTheChest(player, "held-chest");
    }

    /// <summary>
    /// The full-slots lesson points at the chest that was nearest to ready when it began and opens it at once, for nothing;
    /// where another chest is unlocking meanwhile, the chest's popup can only open it, and does so for nothing too.
    /// </summary>
    static async Task OpenTheLessonsChest(Player player)
    {
        await player.Sees("ChestArrow");
        int slot = SlotUnderTheArrow();
        await player.Shot("full-slots-lesson");
        await player.Tap($"ChestSlot{slot}");
        await player.Until(() => player.CanTap(Str.START_UNLOCK) || player.CanTap("OpenNow"), what: "the chest's popup");
        if (player.CanTap(Str.START_UNLOCK))
        {
            await player.Tap(Str.START_UNLOCK);

            // The first unlock asks whether the player would hear when chests are ready.
            await player.Until(() => player.CanTap("OpenNow") || player.CanTap(Str.ASK_ME_LATER), what: "the open-now button");
            if (player.CanTap(Str.ASK_ME_LATER))
                await player.Tap(Str.ASK_ME_LATER);
        }
        // On an unlocking chest, the lesson's arrow points at the free open-now button, or at the advertisement where one
        // may cut the time; the first lesson's own chest shows none, and the player opens it for nothing all the same.
        await player.Sees("OpenNow", on: Target.Of<ChestSlotPopup>());
        var popup = Target.Of<ChestSlotPopup>().Matches.First().Get<ChestSlotPopup>()!;
        if (popup.IsChestInProgress() && ChestIn(slot) != $"{Gacha.ChestType.CustomTreasure}")
        {
            await player.Until(() => player.CanSee("OpenNowArrow", on: Target.Of<ChestSlotPopup>())
                || player.CanSee("FullSlotsOpenNowArrow", on: Target.Of<ChestSlotPopup>()), what: "the lesson's arrow");
        }
        await player.Shot("full-slots-lesson-popup");
        await player.Tap("OpenNow", on: Target.Of<ChestSlotPopup>());
        await ClaimTheChest(player, "lesson-chest");
        await player.Until(() => !MainMenuTutorialManager.Get().IsTutorialActive(MenuTutorialType.GachaFullSlots),
            what: "the full-slots lesson to end");
        player.Expect(Profile.GetExtraChestSlotData().slot_type, PlayerProfile.ChestSlotType.Empty);
        player.Expect(Profile.IsGachaFullSlotsTutorialDone());
    }

    /// <summary>The chest slot over which the lesson's arrow hangs.</summary>
    static int SlotUnderTheArrow()
    {
        float x = ((Target)"ChestArrow").Matches.First().ScreenRect.Center.X;
        return Slots.FirstOrDefault(slot => slot.Widget.ScreenRect.X <= x && x <= slot.Widget.ScreenRect.XMax)?.GetId()
            ?? throw new StuckException("The lesson's arrow hangs over no chest slot.");
    }

    /// <summary>Shoots at the middle of the board, or wide of it, until the match is over, and leaves its end screens.</summary>
    static async Task PlayTheMatch(Player player, string name, bool win = true)
    {
        var marksman = new Marksman(player);
        await player.Until(() => GameManager.Get() is not null, seconds: 60f);
        await player.Shot($"{name}-start", after: 1f);
        for (int shot = 0; GameManager.Get() is not null && !player.CanSee("Continue"); shot++)
        {
            if (shot == MostShots)
                throw new StuckException($"The match {name} went on past {MostShots} shots.");
            await player.Until(() => Marksman.HasTheTurn || player.CanSee("Continue"), seconds: 90f);
            if (player.CanSee("Continue"))
                break;
            bool isSemiAutomatic = GameManager.Current.IsSemiAutomaticRound();
            await marksman.ShootInTurn(win ? () => Marksman.Mark : () => Marksman.Mark + s_wide);

            // A semi-automatic round's turn runs on its clock, not for one shot: the next is taken while it lasts.
            if (!isSemiAutomatic)
                await player.Until(() => GameManager.Current.state != GameState.Turn);
        }
        await player.Sees("Continue", seconds: 90f);
        await player.Shot($"{name}-result");
        while (Scenes.Active.Name != SceneNames.MainMenu)
        {
            await player.Until(() => player.CanSee("Continue") || player.CanSee(Str.CONTINUE)
                || Scenes.Active.Name == SceneNames.MainMenu, seconds: 60f);
            if (player.CanSee("Continue"))
                await player.Tap("Continue");
            else if (player.CanSee(Str.CONTINUE))
                await player.Tap(Str.CONTINUE);
        }
        await player.Reaches(SceneNames.MainMenu);
    }

    /// <summary>Waits through the opening, tapping past a long reveal as a player does, and takes the cards.</summary>
    static async Task ClaimTheChest(Player player, string name)
    {
        await player.Sees(Target.Of<GachaPopup>());
        await player.Shot($"{name}-opening", after: 1.2f);
        await player.Until(() => player.CanSee("Continue") || player.CanSee("SkipButton"), seconds: 30f, "the reveal to go on");
        for (double end = Clock.RealTime + 60f; !player.CanSee("Continue"); await player.Wait(0.5f))
        {
            if (Clock.RealTime > end)
                throw new StuckException($"The reveal of {name} did not end.");
            if (((Target)"SkipButton").Matches.FirstOrDefault() is { } skip)
                await player.TapAt(skip.ScreenRect.Center);
        }
        await player.Shot($"{name}-rewards", after: 0.5f);

        // Where an advertisement would double the cards, the player takes them once.
        await player.Tap(player.CanSee("ClaimOnce") ? "ClaimOnce" : "Continue");
        await player.SeesNo(Target.Of<GachaPopup>());
    }
}
