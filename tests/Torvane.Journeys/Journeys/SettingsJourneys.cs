/*
 * Changes the music volume, name, picture and language through the settings popup, then restarts
 * the game and checks that each was kept. The steps run in a fixed order, since each begins where
 * the last one ends: the music step leaves the menu with nothing open, and the name step leaves
 * the settings open for the language button. The picture and language are chosen at run time, so
 * they cross the restart through Remember and Recall, while the name is a constant and the volume
 * is held to a range.
 */
using Torvane.Economy;
using Torvane.UI;

namespace Torvane.Journeys;

static class SettingsJourneys
{
    /// <summary>Two Korean characters, which make a name as three letters do.</summary>
    const string NewName = "민준";

    static readonly Target s_settings = Target.Of<SettingsPopup>();

    [Journey("settings")]
    static Story SettingsAreKept() => new Story(async player =>
    {
        await player.StartInMenu();
        await TurnTheMusicDown(player);
        await ChangeTheName(player);
        await ChangeTheLanguage(player);
    }).Restart(async player =>
    {
        await player.Start();
        await player.Tap("Settings");
        await player.Sees("MusicVolume");
        // The drag in the first run ended at 0.5 - 0.21 = 0.29 of the slider's width, so the
        // volume is held to a range, not to an exact value.
        player.Expect(MusicSlider().Value is > 0.2f and < 0.3f);
        player.Expect(Strings.CurrentLanguage(), player.Recall<Language>("language"));
        await player.Tap("PlayerProfileButton");
        await player.Sees(NewName);
        player.Expect(ProfilePictureManager.Get().GetPlayerPictureType(), player.Recall<string>("picture"));
    });

    /// <summary>
    /// Looks the slider up afresh on each call, as the restart makes a new one. Single throws
    /// unless exactly one matches, so the settings must be open.
    /// </summary>
    static Slider MusicSlider() => Target.Of<Slider>().Within("MusicVolume").Matches.Single().Require<Slider>();

    static async Task TurnTheMusicDown(Player player)
    {
        await player.Tap("Settings");
        await player.Shot("settings");
        var track = MusicSlider().Widget.ScreenRect;
        await player.Drag(track.Center, track.Center - Vector2.UnitX * track.Width * 0.21f);

        await player.Hit(Key.Escape);
        await player.SeesNo(s_settings);
        // Gives a quit or a popup set off by the same key press time to show, without which the
        // next check could pass too early.
        await player.Wait(0.5f);
        player.Expect(!Layers.HasActivePopups() && !Stage.IsQuitting, "Escape to close the settings and do nothing else");

        // With nothing open the back key asks before the game closes; pressed again, or answered no, the game stays.
        await player.Hit(Key.Escape);
        await player.Sees(Str.EXIT_QUESTION);
        await player.Shot("exit-question");
        await player.Hit(Key.Escape);
        await player.SeesNo(Str.EXIT_QUESTION);
        // The second press closed the question, so a third raises it again to be answered by its
        // button.
        await player.Hit(Key.Escape);
        await player.Tap(Str.EXIT_STAY);
        await player.SeesNo(Str.EXIT_QUESTION);
        await player.Wait(0.5f);
        player.Expect(!Stage.IsQuitting, "the game to stay open when the player answers no");
    }

    static async Task ChangeTheName(Player player)
    {
        await player.Tap("Settings");
        await player.Tap("PlayerProfileButton");
        await player.Tap("EditProfileButton");
        // The field opens ready for typing, its name selected, so that a new name replaces one that fills the field.
        await player.Sees(Target.Of<PlayerChangeNameAvatarPopup>());
        player.Expect(Input.Selected is InputField { IsAllSelected: true }, "the name field to open selected");
        await ChangeThePicture(player);

        // Two Latin letters are one short of a name. The "b" typed next makes three, but is not
        // submitted.
        await EnterName(player, "Al");
        await player.Sees(Strings.Format(Str.ERROR_SMALL_NAME, PlayerNames.SHORTEST));
        // The refusal leaves the field taking keys, without another tap on it.
        await player.Type("b");
        player.Expect(Input.Selected is InputField { Text: "Alb" }, "typing to go on in the name field after the refusal");
        // The field stops at the seven letters that a name may hold.
        await TypeName(player, "Peregrin");
        player.Expect(Input.Selected is InputField { Text: "Peregri" }, "the name field to stop at seven letters");
        // The error spoke of the name before it was typed again.
        await player.SeesNo(Strings.Format(Str.ERROR_SMALL_NAME, PlayerNames.SHORTEST));
        await player.Shot("name-too-long");
        // Five characters fit the field, and the dot and comma between them do not keep the word
        // from being refused.
        await EnterName(player, "管.理,员");
        await player.Sees(Str.NAME_SENSITIVE);
        // Three characters long, but all of them blanks, which do not count towards the shortest
        // length.
        await EnterName(player, "\u3000  ");
        await player.Sees(Strings.Format(Str.ERROR_SMALL_NAME, PlayerNames.SHORTEST));
        // One Korean character is refused where the two of NewName pass, which pins the limit from
        // both sides.
        await EnterName(player, "준");
        await player.Sees(Strings.Format(Str.ERROR_SMALL_NAME, PlayerNames.SHORTEST));
        player.Expect(Input.Selected is InputField { IsEditing: true }, "the name field to keep the keys after the refusal");
        await player.Shot("name-too-short");
        await EnterName(player, NewName);
        await player.SeesNo(Target.Of<PlayerChangeNameAvatarPopup>());
        await player.Sees(NewName, on: Target.Of<PlayerProfilePopup>());

        await player.Hit(Key.Escape);
        await player.SeesNo(Target.Of<PlayerProfilePopup>());
        await player.Sees(s_settings);
    }

    /// <summary>Picks the flag after the player's own, which the list has scrolled into view.</summary>
    static async Task ChangeThePicture(Player player)
    {
        var pictures = ProfilePictureManager.Get();
        await player.Tap(Str.EDIT_PHOTO_TITLE);
        var choice = Target.Of<SelectAvatarPopup>();
        await player.Sees(choice);
        await player.Wait(2.5f);
        var faces = choice.Matches.Single().GetAllInChildren<ButtonAvatar>().Select(button => button.FaceType).ToList();
        // Wraps round at the end of the list: with five faces and the player's own at index 4, (4
        // + 1) % 5 picks index 0. A face missing from the list gives -1, and so the first one.
        string picked = faces[(faces.IndexOf(pictures.GetPlayerPictureType()) + 1) % faces.Count];
        await player.Tap($"Button_{picked}", on: choice);
        await player.Shot("picture-picked");
        await player.Tap(Str.CONFIRM, on: choice);
        await player.SeesNo(choice);
        player.Expect(pictures.GetPlayerPictureType(), picked);
        player.Remember("picture", picked);
    }

    /// <summary>
    /// Submits the name without judging the outcome; the caller looks for the refusal or for the
    /// popup closing.
    /// </summary>
    static async Task EnterName(Player player, string name)
    {
        await TypeName(player, name);
        await player.Tap(Str.OK);
    }

    /// <summary>
    /// Empties the field before typing. End puts the caret behind the last letter, so that each
    /// Backspace has one to delete; the loop also stops if the selection is no longer an input
    /// field.
    /// </summary>
    static async Task TypeName(Player player, string name)
    {
        await player.Tap("Input");
        await player.Hit(Key.End);
        while (Input.Selected is InputField { Text.Length: > 0 })
            await player.Hit(Key.Backspace);
        await player.Type(name);
    }

    static async Task ChangeTheLanguage(Player player)
    {
        // Takes whichever of the two languages is not in use, so that there is a change to make
        // whatever the game started in.
        var language = Strings.CurrentLanguage() == Language.CN ? Language.EN : Language.CN;
        player.Remember("language", language);
        int restarts = 0;
        // Subscribed before the change, so that the reload it causes is counted. The check below
        // wants exactly one load of the Init scene.
        Scenes.Loaded += scene => restarts += scene.Name == SceneNames.Init ? 1 : 0;

        await player.Tap("ChangeLanguageButton");
        await player.Tap(SelectLanguagePopup.TitleOf(language), on: Target.Of<SelectLanguagePopup>());
        await player.Tap(Str.CHANGE_LANGUAGE);
        await player.ReachesFirstScene();
        await player.Tap("Settings");
        await player.Shot("other-language", after: 3);

        player.Expect(restarts, 1);
        player.Expect(Strings.CurrentLanguage(), language);
        player.Expect(PlayerProfile.Instance.GetName(), NewName);
        player.Expect(!player.CanSee(Target.Containing("<error>")));
    }
}
