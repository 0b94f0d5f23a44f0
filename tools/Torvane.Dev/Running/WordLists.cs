using System.CommandLine;
using System.Text;

namespace Torvane.Dev;

/// <summary>
/// Writes the Chinese and Japanese words that the system's dictionary finds in the game's texts, which divide those texts
/// on a system that has no dictionary. A word that a text gains later is only missed there: its line breaks as before.
/// </summary>
static class WordLists
{
    static readonly string[] s_languages = ["zh", "ja"];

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
        foreach (string language in s_languages)
        {
            var words = new SortedSet<string>(StringComparer.Ordinal);
            foreach (string file in Directory.GetFiles(texts, $"*.{language}.txt"))
            {
                foreach (string line in File.ReadLines(file))
                {
                    int equals = line.IndexOf('=');
                    if (line.StartsWith('#') || equals < 0)
                        continue;
                    words.UnionWith(Label.DictionaryWords(line[(equals + 1)..].Replace("\\n", "\n")));
                }
            }
            if (words.Count == 0)
            {
                Console.Error.WriteLine("This system has no dictionary of Chinese and Japanese words.");
                return 1;
            }
            string list = Path.Combine(texts, "words", $"{language}.txt");
            File.WriteAllText(list, string.Join('\n', words) + "\n", new UTF8Encoding(false));
            Console.WriteLine($"{list}: {words.Count} words");
        }
        return 0;
    }
}
