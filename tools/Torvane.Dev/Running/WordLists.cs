using System.CommandLine;
using System.Text;
using Torvane.Journeys;

namespace Torvane.Dev;

/// <summary>
/// Writes the Chinese and Japanese words that the system's dictionary finds in the game's texts and the services', which
/// divide those texts on a system that has no dictionary. The content check tells when a text has gained a word that the
/// lists lack.
/// </summary>
static class WordLists
{
    public static Command Create()
    {
        var command = new Command("words",
            "Write content/texts/words/{zh,ja}.txt from the texts and the services' documents, with this system's dictionary.");
        command.SetAction(_ => Write());
        return command;
    }

    static int Write()
    {
        string content = Path.Combine(PackageCommand.Root, "content"), texts = Path.Combine(content, "texts");
        Directory.CreateDirectory(Path.Combine(texts, "words"));
        var files = Directory.EnumerateFiles(content, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(content, file).Replace('\\', '/')).Order(StringComparer.Ordinal).ToList();
        foreach (string language in WordAudit.Languages)
        {
            var words = WordAudit.Words(language, WordAudit.Sources(files, language)
                .Select(file => (file, File.ReadAllText(Path.Combine(content, file)))));
            if (words.Count == 0)
            {
                Console.Error.WriteLine("This system has no dictionary of Chinese and Japanese words.");
                return 1;
            }
            string list = Path.Combine(texts, "words", $"{language}.txt");
            File.WriteAllText(list, WordAudit.Format(words), new UTF8Encoding(false));
            Console.WriteLine($"{list}: {words.Count} words");
        }
        return 0;
    }
}
