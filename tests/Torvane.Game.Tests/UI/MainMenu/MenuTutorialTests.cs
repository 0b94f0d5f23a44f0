/*
 * Checks how the menu's lessons follow from the saved player profile. Tests write done flags and a
 * step id into the shared PlayerProfile.Instance, and MainMenuTutorialManager then starts a lesson
 * or answers static questions about the stage. Where a test presets the profile and starts
 * lessons, the profile is written first. The last test lets a chest popup move the stored step.
 */
using Torvane.Economy;
using Torvane.UI;
using Torvane.UI.MainMenu;

namespace Torvane.Tests;

/// <summary>Which menu lessons exist, and what the menu's screens learn from them.</summary>
public sealed class MenuTutorialTests : PopupTest
{
    static PlayerProfile Profile => PlayerProfile.Instance;

    /// <summary>
    /// Length closes the enum and stands for no lesson here: with both flags set, no type may be
    /// active.
    /// </summary>
    [Theory]
    [InlineData(false, false, MenuTutorialType.GachaUpgrades)]
    [InlineData(true, false, MenuTutorialType.EquipWeapon)]
    [InlineData(true, true, MenuTutorialType.Length)]
    public void OnlyTheFirstLessonNotDoneIsStarted(bool chestDone, bool equipDone, MenuTutorialType started)
    {
        Profile.SetGachaUpgradesTutorialDone(chestDone);
        Profile.SetEquipWeaponTutorialDone(equipDone);

        var manager = MainMenuTutorialManager.Get();
        manager.StartTutorials();

        var active = Enum.GetValues<MenuTutorialType>()
            .Where(type => type != MenuTutorialType.Length && manager.IsTutorialActive(type));
        Assert.Equal(started == MenuTutorialType.Length ? [] : [started], active);
    }

    [Fact]
    public void FinishingTheChestLessonStartsTheEquipLesson()
    {
        // No done flag is set here, so the test relies on a profile where the chest lesson is
        // still open. The equip lesson is looked for after one host step, not directly after the
        // mark.
        var manager = MainMenuTutorialManager.Get();
        manager.StartTutorials();
        manager.MarkTutorialDoneInProfile(MenuTutorialType.GachaUpgrades);
        Host.Step();

        Assert.True(Profile.IsGachaUpgradesTutorialDone());
        Assert.False(manager.IsTutorialActive(MenuTutorialType.GachaUpgrades));
        Assert.True(manager.IsTutorialActive(MenuTutorialType.EquipWeapon));
    }

    /// <summary>
    /// With the lesson unfinished, step 5 gives neither, step 6 gives the guided parts, and step 7
    /// the advertisements instead.
    /// </summary>
    [Theory]
    [InlineData(false, 6, true, false, false)]
    [InlineData(false, 5, false, false, false)]
    [InlineData(false, 7, false, true, false)]
    [InlineData(true, 16, false, true, true)]
    public void TheChestLessonsStageDecidesTheGuidedPartsTheAdvertisementsAndTheFullSlotsLesson(
        bool done, int step, bool tutorialParts, bool ads, bool fullSlots)
    {
        Profile.SetGachaUpgradesTutorialDone(done);
        Profile.SetGachaAndUpgradesTutorialStepId(step);

        Assert.Equal(tutorialParts, MainMenuTutorialManager.ShouldGetTutorialRewards());
        Assert.Equal(ads, MainMenuTutorialManager.IsGachaAndUpgradesTutorialPassTheGachaOpenStage());
        Assert.Equal(fullSlots, MainMenuTutorialManager.CanStartGachaFullSlotsTutorial());
        Assert.False(MainMenuTutorialManager.IsGachaFullSlotsTutorialForChestSlot(0));
    }

    [Theory]
    [InlineData(Gacha.ChestType.CustomTreasure, GUTutorialStep.GachaWaitForReward)]
    [InlineData(Gacha.ChestType.Common, GUTutorialStep.GachaWaitForReward)]
    [InlineData(Gacha.ChestType.Rare, GUTutorialStep.WaitToOpenEquipmentScreen)]
    [InlineData(Gacha.ChestType.Legendary, GUTutorialStep.WaitToOpenEquipmentScreen)]
    public void OnlyARareEpicOrLegendaryChestLeadsTheLessonOnToTheEquipment(Gacha.ChestType chest, GUTutorialStep reached)
    {
        Strings.Init();
        // The step is stored before StartTutorials, so the lesson begins at the wait for a reward:
        // a Common chest must leave it there, a Rare one moves it on.
        Profile.SetGachaAndUpgradesTutorialStepId((int)GUTutorialStep.GachaWaitForReward);
        MainMenuTutorialManager.Get().StartTutorials();

        Open<GachaPopup>(Layers.Popup.MM_Gacha, GachaPopup.Path).Init(new Gacha.ChestResult { chest_type = chest }, false);
        Host.Step(3);

        Assert.Equal((int)reached, Profile.GetGachaAndUpgradesTutorialStepId());
    }
}
