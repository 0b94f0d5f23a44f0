using System.Runtime.CompilerServices;

namespace Torvane.Journeys;

/// <summary>The eyes and hands of a script. All times are on the game's virtual clock.</summary>
public sealed partial class Player
{
    const float Patience = 20f;

    public async Task Wait(float seconds) => await Clock.Delay(TimeSpan.FromSeconds(seconds));

    public async Task Until(
        Func<bool> condition, float seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (double end = Clock.RealTime + seconds; !condition(); await Clock.NextFrame())
        {
            if (Clock.RealTime > end)
                throw new StuckException($"Waited {seconds} s for {what}.");
        }
    }

    public void Expect(bool condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!condition)
            throw new StuckException($"Expected {what}.");
    }

    public void Expect<T>(T actual, T expected, [CallerArgumentExpression(nameof(actual))] string what = "") =>
        Expect(EqualityComparer<T>.Default.Equals(actual, expected), $"{what} to be {expected}, but it is {actual}");

    public bool CanSee(Target target, Target? on = null) => target.Within(on).Matches.Any();

    /// <summary>Sees it with nothing in front of it.</summary>
    public bool CanTap(Target target) => target.Matches.Any(TakesClicks);

    public Task Sees(Target target, Target? on = null, float seconds = Patience) =>
        Until(() => CanSee(target, on), seconds, $"{target.Within(on)} to show");

    public Task SeesNo(Target target, Target? on = null, float seconds = Patience) =>
        Until(() => !CanSee(target, on), seconds, $"{target.Within(on)} to go");

    /// <summary>
    /// Looks for the target once a frame: where it takes a click, once it has stood still since the last look with nothing in
    /// front of it; null until then.
    /// </summary>
    public static Func<Vector2?> Aim(Target target, Target? on = null)
    {
        Vector2? point = null;
        return () =>
        {
            var before = point;
            point = target.Within(on).Matches.LastOrDefault(TakesClicks)?.ScreenRect.Center;
            return point is { } now && before is { } then && Vector2.Distance(now, then) < 2f ? now : null;
        };
    }

    /// <summary>Clicks the target as soon as it stands still, with nothing in front of it.</summary>
    /// <param name="mayGo">
    /// Whether the target may go before it takes the click, as a reveal's skip button does when the reveal ends by itself;
    /// then nothing is clicked.
    /// </param>
    public async Task Tap(Target target, Target? on = null, float seconds = Patience, bool mayGo = false)
    {
        var aim = Aim(target, on);
        Vector2? point = null;
        try
        {
            await Until(() => (point = aim()) is not null || mayGo && !CanSee(target, on), seconds,
                $"{target.Within(on)} to take a click");
        }
        catch (StuckException stuck) when (target.Within(on).Matches.LastOrDefault() is { } shown)
        {
            // What covers the target tells a page that ignores the player from a script that looks for the wrong button.
            var front = Canvas.WidgetAt(shown.ScreenRect.Center);
            string unusable = front?.GetInParents<Control>() is { IsUsable: false } control
                ? $", in a {control.GetType().Name} that is not usable"
                : "";
            throw new StuckException($"{stuck.Message} In front of it: {front?.Path ?? "nothing"}{unusable}.");
        }
        if (point is null)
            return;
        await TapAt(point.GetValueOrDefault());
    }

    public async Task TapAt(Vector2 point)
    {
        await Press(point);
        await Release();
    }

    public Task Press(Vector2 point)
    {
        InputFeed.Move(point);
        InputFeed.Press();
        return InputToArrive();
    }

    public Task MoveTo(Vector2 point)
    {
        InputFeed.Move(point);
        return InputToArrive();
    }

    public Task Release()
    {
        InputFeed.Release();
        return InputToArrive();
    }

    public async Task Drag(Vector2 from, Vector2 to, int frames = 15)
    {
        await Press(from);
        for (int frame = 1; frame <= frames; frame++)
            await MoveTo(Vector2.Lerp(from, to, frame / (float)frames));
        await Release();
    }

    public async Task Hit(Key key)
    {
        InputFeed.KeyDown(key);
        await InputToArrive();
        InputFeed.KeyUp(key);
        await InputToArrive();
    }

    public Task Type(string text)
    {
        InputFeed.Type(text);
        return InputToArrive();
    }

    static bool TakesClicks(Widget widget) =>
        Canvas.WidgetAt(widget.ScreenRect.Center) is { } front
        && (front.IsWithin(widget) || widget.IsWithin(front))
        && front.GetInParents<Control>()?.IsUsable != false;

    static async Task InputToArrive()
    {
        do
            await Clock.NextFrame();
        while (!InputFeed.IsDrained);
    }
}
