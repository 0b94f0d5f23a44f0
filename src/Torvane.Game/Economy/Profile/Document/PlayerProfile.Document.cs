using System.Runtime.ExceptionServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Torvane.Economy;

// The saved form of the profile: one flat JSON object, described member by member in PlayerProfile.DocumentTable.cs.
public partial class PlayerProfile
{
    public const int PLAYER_PROFILE_VERSION = 68;
    public const int BATTLE_PASS_SAVE_VERSION = 7;

    const int OldestReadableVersion = 35;

    /// <summary>The text is plain ASCII, as the duel sends it.</summary>
    public string Serialize(bool prettyPrint = false) => Write(prettyPrint, member => member.Write(this));

    /// <summary>
    /// The document that a duel sends to the peer and to the duel server, who draw the rounds from it: hunting is unlocked in it
    /// only where this game also offers hunts. The profile itself keeps what the player has unlocked.
    /// </summary>
    public string SerializeForDuel(bool offersHunting) => Write(false, member =>
        member.Key == HuntingModeUnlockedKey ? m_huntingModeUnlocked && offersHunting : member.Write(this));

    string Write(bool prettyPrint, Func<Member, object?> valueOf)
    {
        var text = new StringWriter();
        using var writer = new JsonTextWriter(text)
        {
            Formatting = prettyPrint ? Newtonsoft.Json.Formatting.Indented : default,
            StringEscapeHandling = StringEscapeHandling.EscapeNonAscii,
        };
        writer.WriteStartObject();
        foreach (var member in s_members)
        {
            writer.WritePropertyName(member.Key);
            DocumentJson.Writing.Serialize(writer, valueOf(member));
        }
        writer.WriteEndObject();
        return text.ToString();
    }

    /// <summary>Applies a document, migrating an older one. One too old or too new leaves a new player's values.</summary>
    /// <param name="fromOnline">The player's own, from the storage. Any other is a peer's, and is checked first.</param>
    /// <returns>False when it is refused: it is of a later version, or a peer's that does not fit the catalogues.</returns>
    /// <exception cref="JsonException">The text is damaged. Nothing was applied.</exception>
    public bool DeSerialize(string playerProfile, bool fromOnline) => DeSerialize(ReadDocument.Of(playerProfile), fromOnline);

    /// <inheritdoc cref="DeSerialize(string, bool)"/>
    /// <param name="read">The document's text, read beforehand, on any thread.</param>
    public bool DeSerialize(ReadDocument read, bool fromOnline)
    {
        // Until the stored document proves readable, nothing may be uploaded over it.
        m_storedDocumentRefused |= fromOnline;
        int version = read.LaterVersion ?? read.Document.Version;
        if (fromOnline)
        {
            m_OnlineDataWasLoaded = true;
            m_storedDocumentRefused = version > PLAYER_PROFILE_VERSION;
        }

        if (version < OldestReadableVersion)
        {
            FirstRun(fromOnline);
            return true;
        }
        if (version > PLAYER_PROFILE_VERSION)
        {
            GameDebug.Log($"Loading profile: incompatible save version! Value in file: {version}. "
                + $"Current save version is :{PLAYER_PROFILE_VERSION}. Ignoring load");
            FirstRun(forceOnline: false);
            return false;
        }
        var document = read.Document;
        if (!fromOnline && FaultsOfPeerDocument(document).FirstOrDefault() is { } fault)
        {
            GameDebug.LogError($"Loading profile: refused a peer's document: {fault}");
            return false;
        }

        Apply(document);
        m_changesCount = fromOnline ? 0 : m_changesCount + 1;
        m_prevChangesCount = fromOnline ? 0 : m_prevChangesCount + 1;
        if (version < PLAYER_PROFILE_VERSION)
            SaveMigrated(version);
        return true;
    }

    static Task? s_readingPrepared, s_writingPrepared;

    /// <summary>
    /// Prepares on a worker thread what the first document read in a process spends most of its time on: the serializer's
    /// description of each member's type and of the types within, found by reflection. Call it once the stage has started:
    /// the player's document comes later, and a start-up frame waits for it to be read.
    /// </summary>
    public static void PrepareReadingAhead() =>
        s_readingPrepared ??= Task.Run(() => TypesWithin(DocumentJson.Reading.ContractResolver));

    /// <summary>
    /// Prepares on a worker thread what the first document written in a process spends most of its time on, some tens of
    /// milliseconds of the frame that uploads it: the writer's description of each type within the document, and its code
    /// for them, compiled as it first runs. Each type is written once as a new value of its own, which nothing else holds,
    /// so nothing that the game changes meanwhile is read.
    /// </summary>
    public static Task PrepareWritingAhead() => s_writingPrepared ??= Task.Run(() =>
    {
        foreach (var type in TypesWithin(DocumentJson.Writing.ContractResolver))
        {
            if (NewValueOf(type) is { } value)
                DocumentJson.Writing.Serialize(TextWriter.Null, value);
        }
    });

    /// <summary>
    /// Writes the document once to nowhere, a few members a frame, so that the code that writes each member has run before an
    /// upload first writes them all in one frame: a first document written whole took some tens of milliseconds of its frame.
    /// </summary>
    public async Task WriteAheadInPieces()
    {
        const int MembersAFrame = 4;
        using var writer = new JsonTextWriter(TextWriter.Null) { StringEscapeHandling = StringEscapeHandling.EscapeNonAscii };
        writer.WriteStartObject();
        for (int i = 0; i < s_members.Length; i++)
        {
            if (i % MembersAFrame == 0)
                await Clock.NextFrame();
            writer.WritePropertyName(s_members[i].Key);
            DocumentJson.Writing.Serialize(writer, s_members[i].Write(this));
        }
    }

    /// <summary>The members' types and the types within them, each described by the resolver.</summary>
    static HashSet<Type> TypesWithin(IContractResolver resolver) =>
        resolver.DescribeWithin(s_members.Select(member => member.Type));

    /// <summary>A value of the type as a new record has it; none for a type that cannot be made without arguments.</summary>
    static object? NewValueOf(Type type) => type == typeof(string) ? ""
        : type.IsValueType || !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) != null ? Activator.CreateInstance(type)
        : null;

    /// <summary>
    /// A document's text read into its members' values, which is most of what applying it costs: it touches no profile, so
    /// that any thread may read it, and holds the text's fault, if any, for the profile that it is applied to.
    /// </summary>
    public sealed class ReadDocument
    {
        readonly SerializedJsonContainer? m_document;
        readonly ExceptionDispatchInfo? m_fault;

        ReadDocument(SerializedJsonContainer? document, ExceptionDispatchInfo? fault, int? laterVersion) =>
            (m_document, m_fault, LaterVersion) = (document, fault, laterVersion);

        public static ReadDocument Of(string text)
        {
            try
            {
                return new(SerializedJsonContainer.Parse(text), null, null);
            }
            catch (JsonException fault)
            {
                int? version = VersionOf(text);
                return new(null, ExceptionDispatchInfo.Capture(fault), version > PLAYER_PROFILE_VERSION ? version : null);
            }
        }

        /// <summary>
        /// The version of a later game that wrote a text this one cannot read, which is no damage: that version may have
        /// changed a member's type. None when the text is readable, or says no later version.
        /// </summary>
        public int? LaterVersion { get; }

        /// <summary>The version that a text's own member says, read up to it alone; none where it says none.</summary>
        static int? VersionOf(string text)
        {
            try
            {
                using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
                if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
                    return null;
                while (reader.Read() && reader is { TokenType: JsonToken.PropertyName, Value: string key })
                {
                    if (key == "save_version")
                        return reader.ReadAsInt32();
                    reader.Skip();
                }
            }
            catch (JsonException)
            {
                // Damaged before it says its version.
            }
            return null;
        }

        /// <exception cref="JsonException">The text is damaged.</exception>
        internal SerializedJsonContainer Document
        {
            get
            {
                m_fault?.Throw();
                return m_document!;
            }
        }
    }

    void Apply(SerializedJsonContainer document)
    {
        Read(Always);
        m_totalTrophies = m_trophies.Sum();
        m_totalWins = m_winsList.Sum();
        m_totalFails = m_failsList.Sum();

        foreach (var group in s_versionGroups)
        {
            if (document.Version >= group.Since)
            {
                Read(group.Since);
                continue;
            }
            group.FirstValues(this);
            group.Migrate?.Invoke(this);
        }
        Read(AfterMigration);

        m_freeChestIndex = WithinFreeChestWaits(m_freeChestIndex);
        UpdateBattlePassLastUnclaimedXP();
        ComputeFirstDayAndWeek();
        ChestsQueueSanityCheck();

        void Read(int since)
        {
            foreach (var member in s_members)
            {
                if (member.Since == since)
                    member.Read?.Invoke(this, document);
            }
        }
    }

    void SaveMigrated(int fromVersion)
    {
        GameDebug.Log($"Loading profile: switched from [{fromVersion}] version to [{PLAYER_PROFILE_VERSION}] version!");
        Store(ref m_hasNewUpdateGift, false);
        SaveJson();
    }
}
