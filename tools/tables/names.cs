// Writes the lists from which bots take their names: first names as they are, and as players like to dress them up.
// Run it from the repository's root: dotnet run tools/tables/names.cs
#:property PublishAot=false

using System.Text;

// Each name gives one entry per style: {0} is the name, {1} an epithet, {2} a number and {3} a
// letter. Adam, at index 0, gives Adam, Adam10, AceAdam and Adam_A.
string[] styles = ["{0}", "{0}{2}", "{1}{0}", "{0}_{3}"];
string[] epithets = ["Ace", "Calm", "Swift", "Lucky", "Iron", "Hawk", "Silent", "Bold", "Sly", "Sharp", "Steady"];

Write("MaleStrings", """
    Adam Aiden Akira Alex Amir Andre Anton Arjun Axel Ben Boris Bruno Caleb Carlos Chen Colin Dario David Diego Dmitri Eli Emil
    Enzo Erik Ethan Felix Finn Gabe Goran Hamza Hans Haruto Hugo Ian Igor Ivan Jack Jamal Javier Jin Joel Jonas Jorge Kai Kenji
    Kofi Lars Leo Liam Luca Lukas Malik Marco Mateo Max Mehmet Milan Nate Nico Noah Olaf Omar Oscar Pablo Pavel Pedro Quinn Rafa
    Ravi Remy Rohan Ryan Sam Sergei Stefan Sven Tariq Theo Tomas Victor Wei Yusuf Zane
    """);
Write("FemaleStrings", """
    Aisha Alice Amara Anna Aya Bianca Camila Chloe Clara Dana Elena Ella Emma Eva Freya Grace Hana Ines Ingrid Iris Jade Julia
    Kira Lena Lily Lucia Maya Mei Mila Nadia Nina Nora Olga Priya Rosa Sara Sofia Tara Vera Yuki Zara Zoe
    """);

void Write(string list, string firstNames)
{
    // 37 shares no factor with 90, nor 7 with 26, so the numbers 10 to 99 and the letters A to Z
    // run through their whole range before one repeats.
    var names = firstNames.Split([' ', '\n'])
        .SelectMany((name, i) => styles.Select(style =>
            string.Format(style, name, epithets[i % epithets.Length], 10 + i * 37 % 90, (char)('A' + i * 7 % 26))))
        .Select(Encoding.UTF8.GetBytes)
        .ToList();

    using var file = new BinaryWriter(File.Create($"content/tables/Armory/{list}.bytes"));
    // One offset more than there are names, so that name k is the bytes from offset k up to offset
    // k + 1. Adam's four entries give the offsets 0, 4, 10, 17 and 23.
    file.Write(names.Count + 1);
    int offset = 0;
    file.Write(offset);
    foreach (var name in names)
        file.Write(offset += name.Length);
    // The byte array overload adds no length prefix, which the offsets rely on.
    names.ForEach(file.Write);
}
