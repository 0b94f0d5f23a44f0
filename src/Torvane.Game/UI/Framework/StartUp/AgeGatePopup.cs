/*
 * Builds up the age digit by digit, keeps at most one gender, and closes only when ConfirmButton
 * accepts the age. SetAge and ToggleGender change a field and its display together, so that the
 * two stay in step. Nothing is handed to the profile before the confirmation.
 */
using Torvane.Economy;
using Torvane.Online;

namespace Torvane.UI;

/// <summary>Asks for the player's age and, if they like, gender. Without the online services it turns children away.</summary>
public sealed partial class AgeGatePopup() : PopupBehaviour(Layers.Popup.MM_AgeGate)
{
    public const string Path = "UI/MainMenu/AgeGatePopup";

    const int MAX_AGE = 99;
    const int OLDEST_CHILD = 12;

    /// <summary>0 while nothing is entered.</summary>
    int m_age;
    PlayerProfile.Gender m_gender;

    public void NumberButton(int digit)
    {
        UiSound.Play(UiSound.SmallButton);
        // A digit that would take the age past 99 is ignored: 4 then 2 gives 42, and a further 5
        // would make 425. A leading 0 leaves the age at 0, and so blank.
        if (m_age * 10 + digit is <= MAX_AGE and var age)
            SetAge(age);
    }

    public void DeleteButton()
    {
        UiSound.Play(UiSound.Back);
        // Whole-number division drops the last digit: 42 becomes 4, and then 0, which shows as
        // blank.
        SetAge(m_age / 10);
    }

    public void MaleToggle() => ToggleGender(PlayerProfile.Gender.Male);

    public void FemaleToggle() => ToggleGender(PlayerProfile.Gender.Female);

    public void ConfirmButton()
    {
        UiSound.Play(UiSound.Confirm);
        // An age of 0 is refused in either case, 1 to 12 only without the online manager.
        if (m_age == 0 || (m_age <= OLDEST_CHILD && !OnlineManager.HasInstance))
        {
            var reason = m_age == 0 ? Str.AGE_GATE_NO_AGE_ENTERED : Str.AGE_GATE_UNDERAGE_POPUP_DESC;
            GenericMessagePopup.Show(Strings.Get(Str.AGE_GATE_UNDERAGE_POPUP_TITLE), Strings.Get(reason));
            return;
        }

        PlayerProfile.Instance.SetDemographics(m_age, m_gender);
        if (OnlineManager.HasInstance)
            OnlineManager.Instance.SendUserDemographicsTracking = true;
        Close();
    }

    protected override void OnCreated() => m_maleToggleButton.Toggled = m_femaleToggleButton.Toggled = false;

    void SetAge(int age) => (m_age, m_ageText.Text) = (age, age == 0 ? "" : $"{age}");

    void ToggleGender(PlayerProfile.Gender gender)
    {
        UiSound.Play(UiSound.SmallButton);
        // A second tap on the chosen gender takes the choice back.
        m_gender = m_gender == gender ? PlayerProfile.Gender.None : gender;
        m_maleToggleButton.Toggled = m_gender == PlayerProfile.Gender.Male;
        m_femaleToggleButton.Toggled = m_gender == PlayerProfile.Gender.Female;
    }
}
