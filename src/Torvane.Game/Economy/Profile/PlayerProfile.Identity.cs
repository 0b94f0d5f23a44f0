using Newtonsoft.Json;
using Quillary;
using Torvane.Online;

namespace Torvane.Economy;

public partial class PlayerProfile
{
    public enum Gender
    {
        None,
        Male,
        Female,
        Count,
    }

    public const int MINIMUM_AGE = 13;

    string m_name = "[]";
    bool m_hasSetName = true;
    bool m_isPlayerNameClean;
    int m_age;
    Gender m_gender;
    string m_playerAvatar = "";
    bool m_singularEngagedSent;

    /// <summary>Whether the install-attribution engagement event has been sent.</summary>
    public bool SingularEngageSent
    {
        get => m_singularEngagedSent;
        set => Change(ref m_singularEngagedSent, value);
    }

    public string GetName() => m_name;
    public bool IsPlayerNameSet() => m_hasSetName;

    /// <summary>Stores the chosen name and tells the partner's server, without waiting for its answer.</summary>
    public void SetName(string newName)
    {
        m_hasSetName = true;
        string url = QYSdkMgr.PlayerUrl(QYConstanst.GameChangeNickName);
        QYHttpUtil.GetInstance().Post(url, JsonConvert.SerializeObject(new { nickName = newName }), null);
        Store(ref m_name, newName);
    }

    /// <summary>Takes the name that the profile service accepted, and keeps the profile.</summary>
    public void ChangeName(string newName)
    {
        SetName(newName);
        SaveJson();
    }

    /// <summary>Gives back a name, and whether the player had chosen it, that something else stood in for.</summary>
    public void RestoreName(string name, bool chosen)
    {
        SetName(name);
        Store(ref m_hasSetName, chosen);
    }

    /// <summary>Asks the profile service to accept a name. Without online services the callback is never called.</summary>
    public void CheckPlayerNameClean(string newName, Action<bool, string, bool> onResponseReceived)
    {
        if (OnlineManager.HasInstance)
            OnlineManager.Instance.ProfileManager.SetDisplayName(newName, onResponseReceived);
    }

    /// <summary>
    /// The profile service has judged the player's name: a refused one gives way to <paramref name="replacement"/>, and either
    /// way the name is not asked about again. Kept at once.
    /// </summary>
    /// <param name="replacement">Null when the name was accepted.</param>
    public void SettleNameCheck(string? replacement)
    {
        if (replacement is not null)
            SetName(replacement);
        SetPlayerNameClean(true);
        SaveJson();
    }

    public bool GetPlayerNameClean() => m_isPlayerNameClean;
    public void SetPlayerNameClean(bool value) => Change(ref m_isPlayerNameClean, value);

    public bool IsAgeSet() => m_age >= MINIMUM_AGE;
    public int GetAge() => m_age;
    public void SetAge(int age) => Store(ref m_age, age);

    public Gender GetGender() => m_gender;
    public void SetGender(Gender gender) => Store(ref m_gender, gender);

    /// <summary>The age and gender that the player gave at the age gate; the profile is kept.</summary>
    public void SetDemographics(int age, Gender gender)
    {
        SetAge(age);
        SetGender(gender);
        SaveJson();
    }

    public string GetPlayerAvatar() => m_playerAvatar;
    public void SetPlayerAvatar(string avatar) => Change(ref m_playerAvatar, avatar);
}
