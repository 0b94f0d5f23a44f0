using Torvane.Gameplay.AI;
using Torvane.Economy;
using Torvane.Gameplay.Weapons;
using Torvane.Managers.Gameplay;

namespace Torvane.Gameplay.Level;

/// <summary>One of the two shooters as a target sees it: whose perks, weapon and body a hit counts for.</summary>
readonly record struct Side(bool IsPlayer)
{
    public static Side Player => new(true);
    public static Side Opponent => new(false);

    /// <summary>The side whose turn it is.</summary>
    public static Side Shooting => new(GameManager.Current.IsPlayerTurn());

    public Side Other => new(!IsPlayer);
    public Turn Turn => IsPlayer ? Turn.Player : Turn.Opponent;
    public ActorType ActorType => IsPlayer ? ActorType.Player : ActorType.Opponent;
    public PlayerProfile Profile => IsPlayer ? PlayerProfile.Instance : OpponentProfile.Instance;
    public Actor? Actor => IsPlayer ? GameManager.Current.GetPlayer() : GameManager.Current.GetOpponent();
    public Weapon? Weapon => IsPlayer ? GameManager.Current.GetPlayerWeapon() : GameManager.Current.GetOpponentWeapon();

    public static Side Of(Turn turn) => new(turn == Turn.Player);
    public static Side Of(ActorType actorType) => new(actorType != ActorType.Opponent);
    public static Side Of(IProjectile bullet) => new(bullet.IsOwnedByPlayer());

    public bool HasPerk(Perks.Type perk) => Profile.HasIngameEquippedPerk(perk, Weapon?.weaponKey);
    public float PerkValue(Perks.Type perk) => Profile.GetIngamePerkValue(perk, Weapon?.weaponKey);
    public int PerkCount(Perks.Type perk) => Profile.GetIngameEquippedPerkCount(perk, Weapon?.weaponKey);

    public float Attribute(WeaponPartAttributeType attribute, bool withPerks = true) =>
        Weapon?.GetAttributeAbsoluteValue(attribute, withPerks) ?? 0;

    /// <summary>1 with the percentage chance that the lucky-point perk gives, otherwise 0.</summary>
    public int DrawLuckyPoint() => Dice.Range(0, 100) < (int)PerkValue(Perks.Type.LuckyBonusPoint) ? 1 : 0;

    /// <summary>Counts a shot towards this side's streak, and lets the other shooter react to it.</summary>
    public void RecordShot(bool isBullseye)
    {
        Other.Actor?.SetPreviousOpponentShotBullseye(isBullseye);
        Actor?.SetBullseyesInARow(isBullseye);
    }
}
