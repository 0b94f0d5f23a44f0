namespace Torvane.Dev;

/// <summary>
/// What a player who unpacks an archive reads first: what the game is, how this system starts it, where it keeps their
/// progress and how to tell us of a fault. Short, plain and in English, beside the licence and the notices.
/// </summary>
static class Readme
{
    public const string File = "README.txt";

    public static string For(ReleaseLayout layout, ReleaseVersion version) => $"""
        Torvane {version}

        Turn-based sniper duels through a scope, with gravity and wind. Two shooters take turns at targets hundreds of metres
        down a range: the bullet drops, the wind carries it, and the higher score wins the round. Duel a bot or another
        player, win chests, upgrade rifles and climb through twelve arenas, with tournaments, events and a league between
        them. No real money moves: a payment in the game is a pretend one.

        STARTING THE GAME

        {layout.HowToStart}

        Nothing else needs installing but a graphics driver with OpenGL 3.3. The game opens in your system's language when it
        speaks it (English, French, German, Italian, Portuguese, Spanish, Japanese, Korean, Russian or Chinese) and in
        English otherwise; the settings change it.

        YOUR PROGRESS

        The game keeps your progress, settings and logs in

            {layout.DataFolder}

        Keep that whole folder to keep your progress: removing the game leaves it where it is, and deleting it starts
        afresh. Started with --data FOLDER, the game keeps them in that folder instead.

        REPORTING A FAULT

        Tell the team that invited you to the test what happened and what you were doing, with your player ID (Settings,
        then Info & Help, then About), as the settings' Support page asks. Send along the log, logs/torvane.log in the
        folder above, and logs/torvane.log.old if there is one: it begins each session with the game's version, your system
        and graphics card, and then keeps the session's warnings and errors.

        The game's licence is in LICENSE.txt, and the terms of the software that it carries in THIRD-PARTY-NOTICES.txt.

        """;
}
