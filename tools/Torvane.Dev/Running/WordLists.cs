using System.CommandLine;
using System.Text;
using Torvane.Journeys;

namespace Torvane.Dev;

/// <summary>
/// Writes the Chinese and Japanese words that the system's dictionary finds in the game's texts, which divide those texts
/// on a system that has no dictionary. The content check tells when a text has gained a word that the lists lack.
/// </summary>
static class WordLists
{
    public static Command Create()
    {
        var command = new Command("words",
            "Write content/texts/words/{zh,ja}.txt from the texts, with this system's dictionary of words.");
        command.SetAction(_ => Write());
        return command;
    }

    static int Write()
    {
        string texts = Path.Combine(PackageCommand.Root, "content", "texts");
        Directory.CreateDirectory(Path.Combine(texts, "words"));
        foreach (string language in WordAudit.Languages)
        {
            var words = WordAudit.Words(Directory.GetFiles(texts, $"*.{language}.txt").Order(StringComparer.Ordinal)
                .Select(File.ReadAllText));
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
