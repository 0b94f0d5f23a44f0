namespace Torvane.World;

/// <summary>
/// Shows what is under it only while the view is not zoomed in. Snow or rain that drifts about the deck would fill a scope's
/// picture with blots and streaks; the scope has its own weather at the target.
/// </summary>
sealed class NakedEyeOnly : Behaviour
{
    /// <summary>In degrees; a scope at its lowest zoom sees less than this.</summary>
    const float NarrowestNakedView = 40;

    protected override void OnLateUpdate()
    {
        bool isShown = Camera.Main is not { } camera || camera.FieldOfView >= NarrowestNakedView;
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].Active = isShown;
    }
}
