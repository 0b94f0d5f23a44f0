namespace Torvane.Gameplay.AI;

/// <summary>Where the bot is in the course of a shot.</summary>
public enum AIState { None, Initialized, Inactive, Idle, TargetAcquired, ZoomingIn, FollowTarget, PostShoot }
