using Torvane.Economy;
using Torvane.Gameplay.AI;
using Torvane.Gameplay.Level;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;
using Torvane.UI;
using Torvane.UI.MainMenu;

namespace Torvane.Journeys;

/// <summary>Plays every kind of round that each arena can draw, with the starter weapons, and goes back to the menu.</summary>
static class EveryArenaJourney
{
    const float RoughAim = 0.15f;

    static GameManager Match => GameManager.Current;

    static bool IsOver => Layers.IsPopupActive(Layers.Popup.IM_EndScreen);

    static bool MayShoot => Marksman.HasTheTurn && InputManager.Current.Node.Active && !Layers.HasActivePopups();

    [Journey("every-arena")]
    static async Task Play(Player player)
    {
        await player.Start(profile =>
        {
            Profiles.PastTheTutorials(profile);
            profile.SetHuntingTutorialDone(true);
        });
        player.Host.FrameSeconds = 1f / 30f;

        for (int arena = 0; arena < Armory.Instance.GetArenasCount(); arena++)
        {
            foreach (var caliber in RoundsConfigManager.Get().GetAllCaliberTypes(arena, Managers.Gameplay.MatchType.Progression))
            {
                await PracticeDuel.Start(arena, only: caliber);
                await PlayOut(player, $"{arena + 1}-{caliber}");
                await player.Tap("Continue");
                await player.Until(() => Scenes.Active.Name == SceneNames.MainMenu || player.CanSee(Str.CONTINUE));
                if (player.CanSee(Str.CONTINUE))
                    await player.Tap(Str.CONTINUE);
                await player.Reaches(SceneNames.MainMenu);
            }
        }
    }

    static async Task PlayOut(Player player, string round)
    {
        var marksman = new Marksman(player);
        await player.Until(() => MayShoot, seconds: 60f, $"the first turn of {round}");
        for (int shot = 0; !IsOver; shot++)
        {
            await player.Press(Marksman.Anchor);
            await player.Until(() => !MayShoot
                || (Match.GetPlayer().IsAimed() && !CameraManager.Current.IsCameraInFOVTransition()));
            await marksman.Aim(() => MayShoot ? Mark() : null, RoughAim);
            if (shot == 0)
                await player.Shot(round, after: 0f);
            await player.Release();
            await player.Wait(0.3f);
            await player.Until(() => IsOver || MayShoot, seconds: 90f, $"the next turn of {round}");
        }
        player.Expect(ScoreManager.Get().GetRoundScores()[0].PlayerScore > 0, $"a hit in {round}");
    }

    static Vector3? Mark()
    {
        if (!Match.IsSemiAutomaticRound() && !Match.IsHuntingRound())
            return Marksman.Bullseye;

        var nearest = Match.GetCurrentRoundTurn()?.GetTargets(includeDead: false)
            .Where(target => target.Node.IsShown && target is not SemiAutomaticNewTarget { Owner: ActorType.Opponent })
            .MaxBy(target => target.Node.Position.Z);
        return nearest is HuntingTarget animal ? animal.ScoreZones[0].Node.Position : nearest?.Node.Position;
    }
}
