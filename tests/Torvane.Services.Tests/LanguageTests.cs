/*
 * Checks over HTTP that mail, notices and refusals follow the Accept-Language header and that
 * legal pages follow the locale in their path. The first test logs in, writes the operator's files
 * with Edit, then sends its requests through Ask, which fills in the player's id and token and
 * parses the reply. One static HttpClient serves both tests, so language and token go on the
 * single request and never on the client.
 */
using System.Net.Http.Headers;
using System.Text.Json.Nodes;

namespace Torvane.Services.Tests;

/// <summary>
/// The operator's mail, notices and refusals, in the language that the game names, or as written for a peer that names none.
/// </summary>
public sealed class LanguageTests : ServicesTest
{
    static readonly HttpClient s_http = new();

    /// <summary>
    /// The ko row shows that mail and refusals fall back separately: the mail below has no Korean
    /// title, so the English one comes back, while the refusal is still Korean.
    /// </summary>
    [Theory]
    [InlineData("de", "Willkommen", "Dieser Code ist ungültig.")]
    [InlineData("ja-JP,ja;q=0.9", "ようこそ", "このコードは使えません。")]
    [InlineData("ko", "Welcome", "유효하지 않은 코드예요.")]
    [InlineData("xx, zh;q=0.5", "欢迎", "兑换码无效。")]
    [InlineData("", "Welcome", "This code is not valid.")]
    public async Task MailNoticesAndRefusalsAreInTheLanguageThatTheRequestNames(string language, string title, string refusal)
    {
        var player = await LogIn("polyglot");
        Edit("mail.json", """
            [{"id":1,"sent":"2026-01-01T00:00:00Z",
              "title":{"en":"Welcome","de":"Willkommen","ja":"ようこそ","zh":"欢迎"},"content":"-"}]
            """);
        // A title that is a bare string serves every language, and content that has only German is
        // given even to those who did not ask for it, so the expected pair is the same in all five
        // rows.
        Edit("notices.json", """[{"id":2,"sent":"2026-01-01T00:00:00Z","title":"Plain","content":{"de":"Nur Deutsch"}}]""");

        var mail = await Ask(player, "/game_online/emails/getList/@", language);
        var notices = await Ask(player, "/game_online/notice/getNoticeList/@", language, "{}");
        var code = await Ask(player, "/game_online/item/cdKey/@?CDKey=NONE", language);

        Assert.Equal(title, (string?)mail["data"]?[0]?["title"]);
        var notice = notices["data"]?[0];
        Assert.Equal(("Plain", "Nur Deutsch"), ((string?)notice?["title"], (string?)notice?["content"]));
        Assert.Equal((10006, refusal), ((int?)code["code"], (string?)code["message"]));
    }

    [Theory]
    [InlineData("zh-CN", "privacy", "隐私政策")]
    [InlineData("de-DE", "privacy", "Datenschutzerklärung")]
    [InlineData("ja-JP", "license", "利用規約")]
    [InlineData("ru-RU", "privacy-children", "Конфиденциальность детей")]
    public async Task EachLanguageHasItsOwnLegalPages(string locale, string page, string title)
    {
        string html = await s_http.GetStringAsync($"{Url}/legal/{locale}/{page}.html", TestContext.Current.CancellationToken);
        Assert.Contains(title, html);
    }

    async Task<JsonNode> Ask(Login player, string path, string language, string? body = null)
    {
        var method = body is null ? HttpMethod.Get : HttpMethod.Post;
        using var request = new HttpRequestMessage(method, Url + path.Replace("@", player.Id));
        if (body is not null)
            request.Content = new StringContent(body, new MediaTypeHeaderValue("application/json"));
        request.Headers.TryAddWithoutValidation("Authorization", player.Token);
        // An empty language sends no header at all, which is the case of a peer that names none.
        if (language.Length > 0)
            request.Headers.TryAddWithoutValidation("Accept-Language", language);
        using var response = await s_http.SendAsync(request);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync()) ?? throw new InvalidDataException("No reply.");
    }
}
