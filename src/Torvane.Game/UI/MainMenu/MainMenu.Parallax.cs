namespace Torvane.UI.MainMenu;

// The background drifts a little as the device turns, and not at all where the device has no attitude sensor.
public sealed partial class MainMenu
{
    /// <summary>Degrees of yaw (x) and pitch (y) beyond which the background moves no further.</summary>
    static readonly Vector2 K_PrallaxEffectMaxAngle = new(60, 60);

    /// <summary>The largest move, as a share of the canvas.</summary>
    const float PARALLAX_SHARE = 0.1f * 0.2f;

    /// <summary>
    /// Where the background rests, from its anchors. Unlike its place on screen, this holds before the first layout and
    /// through a resize; a place on screen read when the menu is made would pin the background off the window.
    /// </summary>
    Vector2 backgroundPictureOriginalPosition;

    Quaternion backgroundPictureOriginalGyroQuat = Quaternion.Identity;
    Quaternion currentGyroQuaternion = Quaternion.Identity;

    public void UpdateBackgroundParallaxEffect()
    {
        currentGyroQuaternion = Quaternion.Slerp(ReadAttitude(), currentGyroQuaternion, 0.5f);
        backgroundPicture.AnchoredPosition = backgroundPictureOriginalPosition
            + ParallaxOffset(currentGyroQuaternion, backgroundPictureOriginalGyroQuat, GetCanvasSize()).XY;
    }

    /// <summary>The attitude in the scene's convention; a desktop has no sensor and keeps still.</summary>
    static Quaternion ReadAttitude() => ToSceneConvention(Quaternion.Identity);

    static Quaternion ToSceneConvention(Quaternion attitude) => new(attitude.X, attitude.Y, -attitude.Z, -attitude.W);

    /// <summary>How far the background is moved for the device's turn from where it was when the menu came up.</summary>
    internal static Vector3 ParallaxOffset(Quaternion current, Quaternion original, Vector2 canvas)
    {
        var euler = (Quaternion.Inverse(current) * original).Euler;
        float yaw = Math.Clamp(Signed(euler.Y), -K_PrallaxEffectMaxAngle.X, K_PrallaxEffectMaxAngle.X);
        float pitch = Math.Clamp(Signed(euler.X), -K_PrallaxEffectMaxAngle.Y, K_PrallaxEffectMaxAngle.Y);
        return new Vector3(
            canvas.X * PARALLAX_SHARE * yaw / K_PrallaxEffectMaxAngle.X,
            -canvas.Y * PARALLAX_SHARE * pitch / K_PrallaxEffectMaxAngle.Y,
            0);
    }

    /// <summary>An angle in [0, 360) as one in (-180, 180].</summary>
    static float Signed(float degrees)
    {
        degrees %= 360;
        if (degrees < 0)
            degrees += 360;
        return degrees > 180 ? degrees - 360 : degrees;
    }
}
