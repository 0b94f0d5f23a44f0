/*
 * Lists the trophy milestones in a dialog. Init copies the rewards and topics from
 * NoviceTaskManager, empties m_content and spawns one NoviceTaskRewardItem in it for each
 * milestone that has a topic. It needs the widgets that Layout wires, so it can only run once they
 * exist. Claims are handled by the rows themselves; the popup only opens the help and closes, by
 * its button or by the back action.
 */
using Torvane;
using Torvane.Shop;
using Torvane.UI;

namespace Quillary;

/// <summary>
/// The novice tasks' trophy milestones, one row each with its rewards and its claim, delivered with the remote content.
/// </summary>
public sealed class NoviceTaskPopup() : PopupBehaviour(Layers.Popup.MM_NoviceTaskRewardPop)
{
    public const string Path = "Assets/UI/remote/NoviceTask/NoviceTaskPopup";


    [Wired] Label m_Title;
    [Wired] Widget m_content;

    OrderedDictionary<int, List<ShopOffer.Reward>> mNoviceTaskRewards = [];
    List<int> mNoviceTaskTopics = [];

    protected override void OnCreated() => m_Title.Say(Str.NOVICE_TASKS_TITLE);

    public void Init()
    {
        // Must come first: LoadInfo builds the rows from the two collections that this fills.
        GetInfo();
        LoadInfo();
    }

    void GetInfo()
    {
        var manager = NoviceTaskManager.Instance;
        (mNoviceTaskRewards, mNoviceTaskTopics) = (manager.GetNoviceTaskRewards(), manager.GetNoviceTaskTopics());
    }

    void LoadInfo()
    {
        RefreshPop();
        foreach (var (key, rewards) in mNoviceTaskRewards)
        {
            // The key doubles as an index into the topics: with five topics, key 5 is skipped,
            // since reading entry 5 would throw.
            if (key >= mNoviceTaskTopics.Count)
                continue;
            NoviceTaskRewardItem.Create(out var item).Named($"Milestone{key}").Spawn(m_content);
            item.Init(rewards, mNoviceTaskTopics[key], key);
        }
    }

    public void RefreshPop()
    {
        // Walks a copy, so that destroying a child cannot disturb the enumeration.
        foreach (var child in m_content.Children.ToList())
            child.Destroy();
    }

    public void On_ClickHelp()
    {
        UiSound.Play(UiSound.Button);
        OpenHelp().Forget();
    }

    static async Task OpenHelp() =>
        (await Layers.CreatePopupExAsync<CumulativeRewardHelpPopup>(Layers.Popup.MM_CumulativeRewardHelpPop,
            CumulativeRewardHelpPopup.Path))?.InitNovice();

    public void On_ClickCLose() => Close(UiSound.Close);

    protected override void OnUpdate()
    {
        if (TakeBack())
            On_ClickCLose();
    }

    [Template(Path)]
    Widget Layout() => Kit.Dialog(Tone.Gold, "", On_ClickCLose,
            Kit.Row(Kit.Spring(), Kit.InfoButton(On_ClickHelp).Named("Help")),
            Kit.Inset(Kit.Scroll(Kit.Column().Gap(Kit.TightGap).Pad(Kit.TightGap).Align(Anchor.Top).As(out m_content)))
                .Pad(6).AtLeast(height: 900).Grow())
        .As(out m_Title);
}
