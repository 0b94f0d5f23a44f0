namespace Torvane.Engine.Tests;

public class LabelTests : InterfaceTest
{
    [Theory]
    [InlineData("<color=#ff0000>red <size=30>and <alpha=#80>open", "red and open")]
    [InlineData("<s>9</s></color></size><br>5", "9\n5")]
    [InlineData("a < b <odd> <color=nope> <size=> <", "a < b <odd> <color=nope> <size=> <")]
    public void TagsVanishAndEverythingElseShows(string text, string plain)
    {
        Assert.Equal(plain, RichText.Strip(text));
        Assert.Equal(text, RichText.Strip(RichText.Escape(text)));
    }

    [Theory]
    [InlineData("aaa bbb cc", 140, "aaa |bbb cc")]
    [InlineData("aaa bbb cc dd", 140, "aaa bbb |cc dd")]
    [InlineData("aaa bbb\ncc", 140, "aaa bbb\n|cc")]
    [InlineData("aaaaaa bbbbbbbb", 180, "aaaaaa |bbbbbbbb")]
    [InlineData("aaaaaaa", 100, "aaaaa|aa")]
    [InlineData("a\n\nb", 100, "a\n|\n|b")]
    [InlineData("一二三四五", 120, "一二三|四五")]
    [InlineData("一二三。五", 120, "一二|三。五")]
    [InlineData("一二（四）", 120, "一二|（四）")]
    [InlineData("あいうっえ", 120, "あい|うっえ")]
    [InlineData("あカード。", 160, "あ|カード。")]
    [InlineData("の宝箱シーズンパス", 240, "の宝箱|シーズンパス")]
    [InlineData("ライ・ボルト", 160, "ライ・|ボルト")]
    [InlineData("あいう8点", 160, "あいう|8点")]
    [InlineData("一二三第3四", 160, "一二三|第3四")]
    [InlineData("サーバーの応答を待っています", 400, "サーバーの応答を|待っています")]
    [InlineData("一二三四五六七八九", 320, "一二三四|五六七八九")]
    [InlineData("网络异常请重试。", 200, "网络异常|请重试。")]
    [InlineData("一二三四\n五六七八九十。", 240, "一二三四\n|五六七八|九十。")]
    [InlineData("一二三四五六七八\n一二三，四五", 200, "一二三四|五六七八\n|一二三，|四五")]
    [InlineData("ジャックポット", 200, "ジャック|ポット")]
    [InlineData("スコアアタック", 200, "スコアア|タック")]
    [InlineData("ラストチャンス！", 280, "ラストチャン|ス！")]
    [InlineData("ライフルで、近くの", 200, "ライフル|で、近くの")]
    [InlineData("一二三Torvane四五", 240, "一二三|Torvane四五")]
    [InlineData("一二三12345四", 240, "一二三|12345四")]
    [InlineData("abcdefg」", 160, "abcdef|g」")]
    [InlineData("abcdefg(hi", 160, "abcdefg|(hi")]
    [InlineData("网络异常请重试", 120, "网络|异常|请重试")]
    [InlineData("祝你枪枪命中！", 120, "祝你|枪枪|命中！")]
    [InlineData("一二三四五六七八", 200, "一二三四|五六七八")]
    [InlineData("即可领取礼物，对应奖励", 360, "即可领取礼物，|对应奖励")]
    [InlineData("一二三、お楽しみに", 280, "一二三、|お楽しみに")]
    [InlineData("あい的がう", 120, "あい|的がう")]
    [InlineData("あカードに", 160, "あ|カードに")]
    [InlineData("あい「う", 120, "あい|「う")]
    [InlineData("가 나다라", 120, "가 |나다라")]
    [InlineData("가나다라마바", 120, "가나다|라마바")]
    [InlineData("가나\u200B다라", 120, "가나\u200B|다라")]
    [InlineData("조준하세요.", 200, "조준하세|요.")]
    [InlineData("aa bb !", 100, "aa |bb !")]
    [InlineData("aaaa\u00ADbbbb", 100, "aaaa\u00AD|bbbb")]
    [InlineData("aa\u00ADbb cc", 140, "aa\u00ADbb cc")]
    [InlineData("aaaa\u00ADbb\u00ADcc", 120, "aaaa\u00AD|bb\u00ADcc")]
    public void LinesBreakWhereTheScriptAllows(string text, float width, string lines)
    {
        var label = Show(Text(text).Wide(width)).Require<Label>();
        Assert.Equal(lines, LinesOf(label));
    }

    static string LinesOf(Label label)
    {
        string text = label.Text;
        var byLine = Enumerable.Range(0, text.Length).GroupBy(i => label.CharacterBox(i).Y, i => text[i]);
        return string.Join('|', byLine.Select(line => string.Concat(line)));
    }

    [Theory]
    // A Chinese or Japanese phrase keeps its words whole by taking another line, where the box has that line to spare and
    // no more.
    [InlineData("報酬を受け取ることはできません", 320, 0, false, "報酬を受け取るこ|とはできません")]
    [InlineData("報酬を受け取ることはできません", 320, 120, false, "報酬を受け取るこ|とはできません")]
    [InlineData("報酬を受け取ることはできません", 320, 140, false, "報酬を受け取る|ことは|できません")]
    [InlineData("報酬を受け取ることはできません", 320, 140, true, "報酬を|受け取ることは|できません")]
    [InlineData("報酬を受け取ることはできません\n報酬を受け取ることはできません", 320, 240, false,
        "報酬を受け取る|ことは|できません\n|報酬を受け取るこ|とはできません")]
    [InlineData("领取对应奖励", 120, 100, false, "领取对|应奖励")]
    [InlineData("领取对应奖励", 120, 140, false, "领取|对应|奖励")]
    // A centred text is drawn in to an even block; one set from the left keeps its width, and gives a lone word company.
    [InlineData("aa bb cc dd ee ff", 300, 0, false, "aa bb cc |dd ee ff")]
    [InlineData("aa bb cc dd ee ff", 300, 0, true, "aa bb cc dd |ee ff")]
    [InlineData("请稍后，再领取礼物，奖励", 400, 0, true, "请稍后，再领取|礼物，奖励")]
    // A centred Chinese text whose full lines split no word is drawn in too, rather than leave a short last line, but no
    // further than keeps a particle off the start of a line.
    [InlineData("游戏已有新版本，立即更新即可体验全部新内容。", 760, 0, false, "游戏已有新版本，立即更新|即可体验全部新内容。")]
    [InlineData("学得真快！来和我打一场训练对决吧：我们轮流射击，总分高者获胜。", 720, 0, false,
        "学得真快！来和我打一场训练对决吧：|我们轮流射击，总分高者获胜。")]
    public void LinesFollowTheBoxAndTheAlignment(string text, float width, float height, bool fromLeft, string lines)
    {
        // With a term, the compound verbs of Japanese keep their kana, as in the game.
        Words.KeepWhole(["服务器"]);
        try
        {
            var widget = Text(text).Wide(width);
            var label = Show(height > 0 ? widget.Tall(height) : widget).Require<Label>();
            label.Alignment = fromLeft ? Anchor.TopLeft : Anchor.Center;
            Assert.Equal(lines, LinesOf(label));
        }
        finally
        {
            Words.KeepWhole([]);
        }
    }

    /// <summary>
    /// In a box that scrolls, a line more costs nothing: a Japanese word takes one rather than be split, and one longer than a
    /// line still breaks. A Chinese paragraph takes one line more at most, where its full lines would split a word, and keeps
    /// its lines full otherwise; other scripts break as anywhere else.
    /// </summary>
    [Theory]
    [InlineData("報酬を受け取ることはできません", 320, "報酬を受け取るこ|とはできません", "報酬を|受け取ることは|できません")]
    [InlineData("领取对应奖励", 120, "领取对|应奖励", "领取|对应|奖励")]
    [InlineData("历史最高奖杯数达到目标后，即可领取对应奖励", 280, "历史最高奖杯数|达到目标后，即|可领取对应奖励",
        "历史最高奖杯数|达到目标后，|即可领取|对应奖励")]
    [InlineData("两名射手轮流射击同样的目标。每场比赛有若干回合，每回合使用不同口径的武器，得分高者赢下该回合。", 560,
        "两名射手轮流射击同样的目标。|每场比赛有若干回合，每回合|使用不同口径的武器，得分高者|赢下该回合。",
        "两名射手轮流射击同样的目标。|每场比赛有若干回合，每回合|使用不同口径的武器，得分高者|赢下该回合。")]
    [InlineData("领取对应奖励\n网络异常请重试", 120, "领取对|应奖励\n|网络|异常|请重试", "领取|对应|奖励\n|网络|异常|请重试")]
    [InlineData("ジャックポットを狙う", 200, "ジャック|ポットを|狙う", "ジャック|ポットを|狙う")]
    [InlineData("サーバーが応答しません", 160, "サーバー|が応答し|ません", "サーバー|が応答し|ません")]
    // Inside a long paragraph, a line keeps no word whole at the cost of leaving itself half empty.
    [InlineData("なりました。プライバシーポリシーへの同意が必要です。もう一度お試しください。", 560,
        "なりました。プライバシー|ポリシーへの同意が必要です。|もう一度お試しください。",
        "なりました。プライバシー|ポリシーへの同意が必要です。|もう一度お試しください。")]
    [InlineData("aaa bbb cc dd", 140, "aaa bbb |cc dd", "aaa bbb |cc dd")]
    [InlineData("가나다라마바", 120, "가나다|라마바", "가나다|라마바")]
    public void AScrolledTextKeepsItsWordsWholeAtTheCostOfALine(string text, float width, string inBox, string scrolled)
    {
        Words.KeepWhole(["服务器"]);
        try
        {
            var boxed = Show(Text(text).Wide(width)).Require<Label>();
            var label = new Label(text) { Alignment = Anchor.TopLeft };
            var view = new ScrollView();
            Show(view.Around(Laid(new ColumnLayout(), new Widget().With(label))).Sized(width, 100).At(Anchor.BottomLeft));
            Host.Step(3);
            boxed.Alignment = Anchor.TopLeft;

            Assert.Equal(inBox, LinesOf(boxed));
            Assert.Equal(scrolled, LinesOf(label));
            Assert.False(label.Overflows);
        }
        finally
        {
            Words.KeepWhole([]);
        }
    }

    /// <summary>
    /// The game's terms stay whole where a line can hold them, over the dictionary's finer cuts and without it; a term longer
    /// than its line breaks where its script allows; a Japanese その keeps the word it points at and a compound verb its kana.
    /// Where the dictionary is missing, a line breaks after a particle as well as between clauses.
    /// </summary>
    [Theory]
    [InlineData("请连接服务器", 200, true, "请连接|服务器")]
    [InlineData("历史最高奖杯数", 240, true, "历史最高|奖杯数")]
    [InlineData("历史最高奖杯数达到目标后", 200, true, "历史最高|奖杯数达到|目标后")]
    [InlineData("服务器", 80, true, "服务|器")]
    [InlineData("万能カード", 160, true, "万能|カード")]
    [InlineData("请连接服务器", 200, false, "请连接|服务器")]
    [InlineData("次のラウンドが始まります。チャージはその日のラウンドに計上されます。", 800, true,
        "次のラウンドが始まります。チャージは|その日のラウンドに計上されます。")]
    [InlineData("報酬を受け取れます", 240, true, "報酬を|受け取れます")]
    [InlineData("月の報酬", 120, true, "月の|報酬")]
    [InlineData("我的奖励已领取", 200, false, "我的奖励已|领取")]
    [InlineData("领取的礼物已经到账", 240, false, "领取的礼物已|经到账")]
    // A term that the dictionary has cut one letter in still holds; one that cuts the words at both its ends is not the term.
    [InlineData("每回合前都会抽牌", 120, true, "每回合|前都会|抽牌")]
    [InlineData("我们要身体力行", 200, true, "我们要|身体力行")]
    // Two characters that the dictionary leaves as words of one each may be a word it does not know.
    [InlineData("请注意风向", 160, true, "请注意|风向")]
    [InlineData("当前赛季未开始", 200, true, "当前赛季|未开始")]
    [InlineData("服务器没有响应，礼物仍为你保留，请稍后再领取。", 720, true, "服务器没有响应，礼物仍为你保留，|请稍后再领取。")]
    // A loan word keeps the prefix before it and the suffix after it: 新シーズン, ゲーム内.
    [InlineData("ご回答を確認したのち、ゲーム内の報酬をお送りします。", 600, true, "ご回答を確認したのち、|ゲーム内の報酬をお送りします。")]
    [InlineData("報酬を残したまま新シーズンを始めますか？", 360, true, "報酬を残したまま|新シーズンを|始めますか？")]
    // Between two kana the dictionary is trusted after a particle, not inside a verb's ending.
    [InlineData("報酬を受け取ることはできません", 480, true, "報酬を受け取ることは|できません")]
    [InlineData("報酬を受け取ることはできません", 480, false, "報酬を|受け取ることはできません")]
    public void TheGamesTermsStayWholeWithAndWithoutTheDictionary(string text, float width, bool dictionary, string lines)
    {
        Words.KeepWhole(["服务器", "奖杯数", "奖杯", "万能カード", "回合", "体力", "赛季"]);
        Words.WithoutDictionary = !dictionary;
        try
        {
            var label = Show(Text(text).Wide(width)).Require<Label>();
            label.Alignment = Anchor.TopLeft;
            Assert.Equal(lines, LinesOf(label));
            Assert.False(label.BreaksWord);
        }
        finally
        {
            Words.WithoutDictionary = false;
            Words.KeepWhole([]);
        }
    }

    /// <summary>
    /// A Chinese paragraph weighs its breaks as a whole: it keeps whole the words that the dictionary leaves in characters of
    /// one each (风向, 这把), keeps a clause on its line, and fills its lines, rather than leave one ragged or split a word.
    /// </summary>
    [Theory]
    [InlineData("送你一份见面礼，助你开个好头。注意风向，祝你枪枪命中！", 774, "送你一份见面礼，助你开个好头。注意|风向，祝你枪枪命中！")]
    [InlineData("送你一份见面礼，助你开个好头。注意风向，祝你枪枪命中！", 440,
        "送你一份见面礼，助你|开个好头。注意风向，|祝你枪枪命中！")]
    [InlineData("在商店里任意购买一次，即送这把步枪！", 560, "在商店里任意购买一次，即送|这把步枪！")]
    [InlineData("想登上杂志封面？拿上这把步枪，让我看看你的本事！", 440, "想登上杂志封面？|拿上这把步枪，让我看看|你的本事！")]
    [InlineData("现在转动黄金转盘吗？今天下一次转动的价格将翻倍。", 560, "现在转动黄金转盘吗？今天|下一次转动的价格将翻倍。")]
    [InlineData("两名射手轮流射击同样的目标。每场比赛有若干回合，每回合使用不同口径的武器，得分高者赢下该回合。", 560,
        "两名射手轮流射击同样的目标。|每场比赛有若干回合，每回合|使用不同口径的武器，得分高者|赢下该回合。")]
    public void AChineseParagraphKeepsTheWordsTheDictionaryLeavesInLetters(string text, float width, string lines)
    {
        Words.KeepWhole(["服务器"]);
        try
        {
            var label = Show(Text(text).Wide(width)).Require<Label>();
            label.Alignment = Anchor.TopLeft;
            Assert.Equal(lines, LinesOf(label));
        }
        finally
        {
            Words.KeepWhole([]);
        }
    }

    /// <summary>What the system's dictionary would find in the texts below: the words a system without it is given.</summary>
    static readonly string[] s_knownWords =
        ["进入", "一轮", "你的", "进度", "保存", "当前", "登录", "账号", "注意", "ゲーム", "アカウント", "ログイン", "でき", "カード", "使う", "领奖", "奖励",
            "目標", "達成", "する", "こと", "分析", "戦略", "など", "総合"];

    [Theory]
    // "Next" is 下一, though the dictionary joins that 一 to the counter after it.
    [InlineData("进入下一轮次", 200, true, "进入下一|轮次")]
    [InlineData("进入下一轮次", 200, false, "进入下一|轮次")]
    [InlineData("击碎每一块", 160, true, "击碎|每一块")]
    // 本 (this) before a loan word belongs to it.
    [InlineData("ご注意本ゲーム", 160, true, "ご注意|本ゲーム")]
    [InlineData("ご注意本ゲーム", 160, false, "ご注意|本ゲーム")]
    // A line may break between a loan word and a word of kana after it, but not before the particle of one kana.
    [InlineData("注意アカウントはログインできません", 480, true, "注意アカウントはログイン|できません")]
    [InlineData("注意アカウントはログインできません", 480, false, "注意アカウントはログイン|できません")]
    [InlineData("注意カードを使う", 200, true, "注意|カードを|使う")]
    [InlineData("注意カードを使う", 200, false, "注意|カードを|使う")]
    // Without the dictionary, the words it would have found keep a line from breaking inside them, where particles alone
    // would split 当前|登录.
    [InlineData("你的进度保存在当前登录的账号中", 280, false, "你的进度保存|在当前登录的|账号中")]
    // A Japanese line may break between a word of Chinese characters and a word of kana after it, not inside a verb.
    [InlineData("目標を達成すること", 280, true, "目標を達成|すること")]
    [InlineData("目標を達成すること", 280, false, "目標を達成|すること")]
    [InlineData("ボタンを押し続けて撃つ", 280, true, "ボタンを|押し続けて撃つ")]
    // Of two ways to divide into as many known words, the one with the longer words last, as the dictionary has it.
    [InlineData("领奖励", 80, true, "领|奖励")]
    [InlineData("领奖励", 80, false, "领|奖励")]
    // この stays whole, and with the word after it where the line holds both.
    [InlineData("注意このカードを使う", 280, true, "注意|このカードを|使う")]
    [InlineData("注意このカードを使う", 280, false, "注意|このカードを|使う")]
    [InlineData("注意このカードを使う", 200, true, "注意|この|カードを|使う")]
    [InlineData("注意このカードを使う", 200, false, "注意|この|カードを|使う")]
    // The ど of などの ends など, and no どの begins there.
    [InlineData("分析・戦略などの総合力", 280, true, "分析・戦略|などの総合力")]
    [InlineData("分析・戦略などの総合力", 280, false, "分析・戦略|などの総合力")]
    public void WordsStayWholeWithoutTheDictionaryAsWithIt(string text, float width, bool dictionary, string lines)
    {
        Words.KeepWhole(["服务器"]);
        Words.Know(s_knownWords);
        Words.WithoutDictionary = !dictionary;
        try
        {
            var label = Show(Text(text).Wide(width)).Require<Label>();
            label.Alignment = Anchor.TopLeft;
            Assert.Equal(lines, LinesOf(label));
        }
        finally
        {
            Words.WithoutDictionary = false;
            Words.KeepWhole([]);
            Words.Know([]);
        }
    }

    [Theory]
    [InlineData("aaaaaaa", 100, 0, true)]
    [InlineData("aaa bbbbbbb", 100, 0, true)]
    [InlineData("가나다라마바", 120, 0, true)]
    [InlineData("aaaaaaaaaaaa", 100, 20, true)]
    [InlineData("aaa bbb", 100, 0, false)]
    [InlineData("aaa-bbb", 100, 0, false)]
    [InlineData("aaaa\u00ADbbbb", 100, 0, false)]
    [InlineData("aaaa\u00ADbbbb", 90, 0, true)]
    [InlineData("aa\nbbb", 100, 0, false)]
    [InlineData("가 나다라", 120, 0, false)]
    [InlineData("一二三四五", 120, 0, false)]
    [InlineData("ジャックポット", 200, 0, true)]
    [InlineData("あいうえおかき", 200, 0, false)]
    [InlineData("aaaaaaa", 100, 20, false)]
    public void AWordWiderThanItsLineIsReportedBrokenOnlyWhenShrinkingCannotKeepItWhole(
        string text, float width, float minSize, bool breaks)
    {
        var label = Show(Text(text, new Lettering { MinSize = minSize }).Wide(width)).Require<Label>();
        Assert.Equal(breaks, label.BreaksWord);
    }

    /// <summary>
    /// A label that keeps its words whole takes smaller type, and a height to match, rather than break a Japanese word that
    /// its script would let a line break inside; it wraps between words where it can, and breaks a word only where even its
    /// least size cannot hold it.
    /// </summary>
    [Theory]
    [InlineData("がんばって！", true, 30, 33.3f, 1)]
    [InlineData("がんばって！", false, 30, 40, 2)]
    [InlineData("がんばって！", true, 36, 40, 2)]
    [InlineData("ナイス\u200Bショット！", true, 30, 40, 2)]
    public void ALabelThatKeepsWordsWholeShrinksRatherThanSplitOne(
        string text, bool keepsWords, float minSize, float size, int lines)
    {
        var widget = Text(text, new Lettering { MinSize = minSize });
        widget.Require<Label>().KeepsWordsWhole = keepsWords;
        var label = Show(widget.Wide(200)).Require<Label>();
        Assert.Equal(size, label.ShownSize, 0.2f);
        Assert.Equal(lines, label.LineCount);
        Assert.Equal(keepsWords && minSize < 33, !label.SplitsWord);
        Assert.False(label.Overflows);
        Assert.Equal(label.TextBounds.Height, label.Widget.Height, 0.5f);
    }

    [Fact]
    public void ASoftHyphenShowsOnlyWhereTheLineBreaksAtIt()
    {
        var label = Show(Text("aaaa\u00ADbbbb").Wide(100)).Require<Label>();
        Assert.Equal(100, label.TextBounds.Width, 0.1f);
        label.Widget.Wide(400);
        Assert.Equal(160, label.TextBounds.Width, 0.1f);
    }

    [Fact]
    public void AnUnderlineStopsAtTheLastWordOfEachLine()
    {
        var label = Show(Text("<u>aaa bbb</u>").Wide(120)).Require<Label>();
        Host.Step();

        float middle = label.Widget.ScreenRect.Center.Y;
        var lines = DrawList.Overlay.Vertices.ToArray().GroupBy(vertex => vertex.Position.Y < middle)
            .Select(line => line.Max(vertex => vertex.Position.X) - line.Min(vertex => vertex.Position.X)).ToArray();
        Assert.Equal(2, lines.Length);
        Assert.Equal(lines[0], lines[1], 0.1f);
    }

    [Theory]
    [InlineData(200, 40, false)]
    [InlineData(150, 30, false)]
    [InlineData(80, 16, true)]
    public void TextShrinksToFitAndReportsGoingBelowItsMinimum(float width, float size, bool overflows)
    {
        var label = Show(Text("0123456789", new Lettering { MinSize = 20, Wraps = false }).Wide(width)).Require<Label>();
        Assert.Equal(size, label.ShownSize, 0.3f);
        Assert.Equal(overflows, label.Overflows);
        Assert.InRange(label.TextBounds.Width, 0, width + 0.1f);
    }

    [Theory]
    [InlineData("en-US", "Claim <color=#ff0000>now</color>", "CLAIM NOW")]
    [InlineData("en-US", "Open in 3h 02m x2 Lv.5", "OPEN IN 3h 02m x2 Lv.5")]
    [InlineData("de-DE", "Größe\nändern", "GRÖSSE\nÄNDERN")]
    [InlineData("ru-RU", "Ещё раз", "ЕЩЁ РАЗ")]
    [InlineData(null, "领取 Claim", "领取 Claim")]
    public void CapitalsFollowTheLanguageAndSpareWordsWithDigits(string? culture, string text, string shown)
    {
        Label.CapitalsCulture = culture is null ? null : System.Globalization.CultureInfo.GetCultureInfo(culture);
        try
        {
            var label = Show(Text(text, new Lettering { Capitals = true }).Wide(2000)).Require<Label>();
            Assert.Equal(shown, label.ShownText);
            Assert.Equal(text, label.Text);
        }
        finally
        {
            Label.CapitalsCulture = null;
        }
    }

    /// <summary>A text that code puts together in capitals reads as a lettering in capitals would draw it.</summary>
    [Theory]
    [InlineData("de-DE", "Rückstoß", "RÜCKSTOSS")]
    [InlineData("de-DE", "Großes Magazin\nStufe 2", "GROSSES MAGAZIN\nSTUFE 2")]
    [InlineData("en-US", "Open in 3h 02m x2 Lv.5", "OPEN IN 3h 02m x2 Lv.5")]
    [InlineData("ru-RU", "Дивизион: Опытный", "ДИВИЗИОН: ОПЫТНЫЙ")]
    [InlineData(null, "领取 Claim", "领取 Claim")]
    public void CapitalsInCodeAreTheLetteringsCapitals(string? culture, string text, string capitals)
    {
        Label.CapitalsCulture = culture is null ? null : System.Globalization.CultureInfo.GetCultureInfo(culture);
        try
        {
            Assert.Equal(capitals, Capitals.Of(text));
            Assert.Equal(capitals, Show(Text(text, new Lettering { Capitals = true }).Wide(2000)).Require<Label>().ShownText);
        }
        finally
        {
            Label.CapitalsCulture = null;
        }
    }

    [Fact]
    public void AWorldLabelGoesToTheCamerasOfItsLayer()
    {
        Label.InWorld(out _, "10", Lettering.Plain, 0.5f).OnLayer(7).Placed(0, 0, -300).Spawn();
        Host.Step();

        Assert.Equal(7, Assert.Single(DrawList.World.Batches.ToArray()).Layer);
        Assert.All(DrawList.World.Vertices.ToArray(), vertex => Assert.InRange(vertex.Position.X, -0.4f, 0.4f));
        Assert.True(DrawList.Overlay.Batches.IsEmpty);
    }
}
