using Torvane.UI;
using Torvane.UI.InGame;

namespace Torvane.Tests;

public sealed class NoticeSlotTests : PopupTest
{
    bool m_isSaveKept;

    /// <summary>
    /// Notices shown over one another, in a script of steps: "save" (a notice that holds until the progress is kept), "mail"
    /// and "shop" (notices without a cause), "kept" (the progress is saved), "ok" (the player acknowledges the one on
    /// screen), "close" (the game closes it). Then the notices that the player goes through, acknowledging each until the
    /// slot is empty.
    /// </summary>
    [Theory]
    [InlineData("save mail ok", "save")]
    [InlineData("save mail kept ok", "")]
    [InlineData("mail save", "save mail")]
    [InlineData("save ok mail ok", "")]
    [InlineData("mail shop ok", "mail")]
    [InlineData("save mail shop", "shop mail save")]
    [InlineData("save mail mail shop save", "save shop mail")]
    [InlineData("kept save mail ok", "")]
    [InlineData("save mail close", "save")]
    [InlineData("save close", "save")]
    [InlineData("save kept close", "")]
    public void ACoveredNoticeComesBackWhileItHolds(string script, string goneThrough)
    {
        foreach (string step in script.Split(' '))
        {
            if (step == "ok")
                Acknowledge();
            else if (step == "close")
                Layers.DestroyPopup(Layers.Popup.IM_CommonDialog);
            else if (step == "kept")
                m_isSaveKept = true;
            else
                Show(step);
            Host.Step();
        }

        List<string> seen = [];
        for (; Shown() is { } text && seen.Count < 10; Acknowledge())
            seen.Add(text);
        Assert.Equal(goneThrough, string.Join(' ', seen));
    }

    /// <summary>
    /// A notice's action runs once, when it is acknowledged, and a notice that the action shows stays; a notice that went with
    /// its screen comes back on the next one only while its cause holds.
    /// </summary>
    [Fact]
    public void AcknowledgingRunsTheActionOnceAndANoticeOutlivesItsScreenOnlyByItsCause()
    {
        int acknowledged = 0;
        NoticeSlot.Show("mail", () =>
        {
            acknowledged++;
            NoticeSlot.Show("shop");
        });
        Host.Step();
        Acknowledge();
        Assert.Equal((1, "shop"), (acknowledged, Shown()));

        Show("save");
        Host.Step();
        Root.Active = false;
        var next = Layers.CreateCanvas().Spawn();
        Host.Step(2);
        Assert.Equal("save", Shown());
        Assert.True(Layers.GetPopup(Layers.Popup.IM_CommonDialog)?.IsWithin(next));

        m_isSaveKept = true;
        next.Active = false;
        Layers.CreateCanvas().Spawn();
        Host.Step(2);
        Assert.Null(Shown());
        Assert.Equal(1, acknowledged);
    }

    void Show(string text) => NoticeSlot.Show(text, holds: text == "save" ? () => !m_isSaveKept : null);

    static string? Shown() => Layers.GetPopup(Layers.Popup.IM_CommonDialog)?.Get<CommonDialogPopup>() is { } popup
        ? popup.Node.GetAllInChildren<Label>().Select(label => label.Text).First(text => text is "save" or "mail" or "shop")
        : null;

    void Acknowledge()
    {
        Layers.GetPopup(Layers.Popup.IM_CommonDialog)?.Require<CommonDialogPopup>().YesButton();
        Host.Step(2);
    }
}
