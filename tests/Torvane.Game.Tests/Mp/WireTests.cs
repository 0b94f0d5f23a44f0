/*
 * Holds the multiplayer wire format to exact bytes. Vectors pairs messages with their payloads in
 * hex, whose first byte is the type id; Bytes parses the hex, Encode writes a message through
 * PayloadWriter, and MessageManager.Decode reads it back. The same table supplies the whole
 * payloads, the list of known ids and the payloads cut short, so a change to it reaches several
 * tests. Faults are counted through TakeErrors, which empties the log as it reads. The tests of
 * frames and of packed profiles stand apart from the table, and one of them needs the xz program.
 */
using System.Diagnostics;
using Newtonsoft.Json.Linq;
using Torvane.Managers.Gameplay;
using Torvane.MP;
using Torvane.MP.CommsTCP;
using static Torvane.Gameplay.Level.BoltActionDynamicTarget;
using static Torvane.MP.Message;

namespace Torvane.Tests;

public sealed class WireTests : GameTest
{
    /// <summary>
    /// Floats travel as four little-endian bytes: 1 is 0x3F800000, written 0000803F.
    /// </summary>
    const string One = "0000803F", Two = "00000040", Three = "00004040", Four = "00008040";
    const string Up = One + Two + Three, Down = Three + Two + One;
    /// <summary>
    /// Time in little-endian order. Its four bytes all differ, so a swapped pair would show.
    /// </summary>
    const string Stamp = "04030201";
    const int Time = 0x01020304;

    /// <summary>
    /// The vectors that Up and Down spell in hex; the values must be changed together.
    /// </summary>
    static readonly Vector3 s_up = new(1, 2, 3), s_down = new(3, 2, 1);

    /// <summary>A shot as the peers wrote it before a shot named the target that it was aimed at.</summary>
    const string ShotUntold = $"0E {Stamp} {One} {Two} 09000000 {Up} {Down} {Four}{Four}{Four} {Up}{Four} 00000000 07000000";

    /// <summary>
    /// Strings carry a two-byte little-endian count of their UTF-8 bytes, not of their characters:
    /// "é" is 0200 C3A9. The description of a player must stay first, since a test reads it by its
    /// index. DynamicTargetSync has several rows because the bytes after its type depend on that
    /// type: Small adds nothing, while Circles adds a count and then two floats for each circle.
    /// </summary>
    public static readonly (Message Message, string Hex)[] Vectors =
    [
        (new API_PlayerDescription
        {
            arenaId = -10, name = "é", trophies = 258, leagueType = 3, pictureType = "",
            anonID = "a", language = "b", country = "c",
            deviceModel = "d", operatingSystem = "e", kvid = "f", matchType = MatchType.Tournament, lzmaPlayerProfile = [9, 8],
            clientID = "g", datacenter = "h",
        }, "02 F6 0200C3A9 02010000 03 0000 010061 010062 010063 010064 010065 010066 01 02000908 010067 010068"),
        (new API_ClientAccepted { id = 2, serverName = "s", udpToken = "t" }, "03 02 010073 8E69 010074"),
        (new API_Disconnect { clientId = 1, reason = "no" }, "04 01 02006E6F"),
        (new StartArena
        {
            arenaSeed = 7, spawnPointIdx = 1, startingTurnType = Turn.Opponent, roundManagerSeed = 1, roundTurnSeed = 2,
            waveManagerSeed = 3, cameraManagerSeed = 4, roundsConfigManagerSeed = 5, gameManagerSeed = 1UL << 63,
        }, "06 07 01 02 0100000000000000 0200000000000000 0300000000000000 0400000000000000 0500000000000000 0000000000000080"),
        (new ClientReady { time = 5, equippedBooster = 3 }, "07 0500000000000000 03"),
        (new ServerReady { physicsStartTime = Time, client1EquippedBooster = 1, client2EquippedBooster = 2 },
            $"08 {Stamp} 01 02"),
        (new Ping { clientTime = 256, senderDT = -1 }, "09 0001000000000000 FFFFFFFF"),
        (new Emoji { uniqueId = "hi" }, "0A 02006869"),
        (new OnStartAim { serverFrameTime = Time, alreadyAimed = true }, $"0B {Stamp} 01"),
        (new OnEndAim { serverFrameTime = Time }, $"0C {Stamp}"),
        (new OnWeaponAngle { serverFrameTime = Time, angleYaw = 1, anglePitch = 2 }, $"0D {Stamp} {One} {Two}"),
        (new OnShoot
        {
            serverFrameTime = Time, angleYaw = 1, anglePitch = 2, projectileID = 9, position = s_up, direction = s_down,
            targetPosition = new(4), targetRotation = new(1, 2, 3, 4), targetID = 5,
        }, $"{ShotUntold} 05000000"),
        (new OnShootSA { serverFrameTime = Time, projectileID = 9, position = s_up, direction = s_down },
            $"0F {Stamp} 09000000 {Up} {Down}"),
        (new OnBulletHit
        {
            serverFrameTime = Time, projectileID = 9, levelObjectID = 6, localHitPoint = s_up, localHitNormal = s_down,
        },
            $"10 {Stamp} 09000000 06000000 {Up} {Down}"),
        (new OnTurnStarted { serverFrameTime = Time, targetRandomSeed = 513 }, $"11 {Stamp} 0102000000000000"),
        (new OnTurnEnded { serverFrameTime = Time }, $"12 {Stamp}"),
        (new OnRoundEnded { playerScore = 1, opponentScore = 2 }, $"13 {One} {Two}"),
        (new OnEndRoundCheat { playerScore = 3, opponentScore = 4 }, $"14 {Three} {Four}"),
        (new AddScore { serverFrameTime = Time, score = 4, multiplier = 2, player = Turn.Opponent, showAnim = true },
            $"15 {Stamp} {Four} {Two} 02 00 01"),
        (new UdpLogs { logs = "/" }, "16 01002F"),
        (new DynamicTargetSync { serverFrameTime = Time, type = DynamicTargetType.Small }, $"17 {Stamp} 06000000"),
        (new DynamicTargetSync { type = DynamicTargetType.MovingZone, movingZone = 5 }, "17 00000000 02000000 05000000"),
        (new DynamicTargetSync { type = DynamicTargetType.MovingArc, movingArc = 1 }, $"17 00000000 03000000 {One}"),
        (new DynamicTargetSync { type = DynamicTargetType.Circles, numOfCircles = 2, circles = [new(1, 2), new(3, 4)] },
            $"17 00000000 04000000 02000000 {Up}{Four}"),
        (new DynamicTargetSync { type = DynamicTargetType.TargetInTarget, numOfTargets = 1, targetInTarget = [new(1, 2)] },
            $"17 00000000 05000000 01000000 {One}{Two}"),
    ];

    /// <summary>
    /// Spaces only set the fields apart for the reader; FromHexString would throw on them.
    /// </summary>
    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    [Fact]
    public void EveryMessageIsWrittenAndReadAsItsBytes()
    {
        foreach (var (message, hex) in Vectors)
        {
            // Writing is held to the table first. The message read back is then written again,
            // which shows a field lost in reading, and its text is compared with that of the
            // first.
            Assert.Equal(Bytes(hex), Encode(message));
            var read = MessageManager.Decode(Bytes(hex))!;
            Assert.Equal(Bytes(hex), Encode(read));
            Assert.Equal(message.ToString(), read.ToString());
        }
        // The byte F6 is -10 when signed and 246 when not, and both would be written back as F6,
        // so the value itself is checked.
        Assert.Equal(-10, ((API_PlayerDescription)MessageManager.Decode(Bytes(Vectors[0].Hex))!).arenaId);
        // This message is only written here: its id, 1, is among those that Decode answers with
        // null, so it has no place in Vectors.
        Assert.Equal(Bytes("01 02 010078"), Encode(new API_NewClient { clientId = 2, endPoint = "x" }));
    }

    [Fact]
    public void AShotThatNamesNoTargetIsReadAsAimedAtAnUnknownOne()
    {
        // The payload stops four bytes short of a full shot, just before targetID, and is still
        // accepted.
        var shot = Assert.IsType<OnShoot>(MessageManager.Decode(Bytes(ShotUntold)));
        Assert.Equal((9, OnShoot.UnknownTarget), (shot.projectileID, shot.targetID));
        // Writing the shot again adds the missing field, so the result is four bytes longer than
        // what was read. 00000080 is 0x80000000 in little-endian order.
        Assert.Equal(Bytes($"{ShotUntold} 00000080"), Encode(shot));
    }

    [Fact]
    public void EveryTypeIdIsReadAsItsOwnMessageOrLoggedAsUnknown()
    {
        // Ids that Decode turns into no message. Together with those in Vectors they cover 0 to
        // 24, and 255 stands at the far end of the byte.
        byte[] classless = [0, 1, 5, 24, 255];
        // Distinct is needed because DynamicTargetSync fills several rows with one id. Range(6,
        // 18) runs from 6 to 23.
        int[] vectored = [.. Vectors.Select(vector => (int)Bytes(vector.Hex)[0]).Distinct().Order()];
        Assert.Equal([2, 3, 4, .. Enumerable.Range(6, 18)], vectored);

        using var messages = new MessageManager();
        foreach (byte id in classless)
        {
            Assert.Null(MessageManager.Decode([id, 0, 0, 0, 0]));
            // The id doubles as the sender, because only a peer's first fault is logged; with one
            // sender for all, four of the five errors would be missing.
            messages.OnPayloadReceived(senderId: id, [id, 0, 0, 0, 0]);
        }
        // The third word of each error names the type: ids 1 and 5 have names although they are
        // not decoded, while 24 and 255 appear as numbers.
        Assert.Equal(
            ["UNDEFINED", "API_NewClient", "OnEquipBooster", "24", "255"],
            TakeErrors().Select(error => error.Split(' ')[2]));
    }

    [Fact]
    public void APayloadThatEndsEarlyOrIsOfNoKnownTypeYieldsNothing()
    {
        // Takes each vector at each length from zero to one byte short of whole: the five bytes of
        // OnEndAim give cuts of 0 to 4 bytes. The shot without its target is left out, as that cut
        // is a valid message.
        var cut = Vectors.Select(vector => Bytes(vector.Hex)).SelectMany(whole => whole.Select((_, length) => whole[..length]))
            .Where(payload => !payload.SequenceEqual(Bytes(ShotUntold)));
        // The last payload claims 0x7FFFFFFF circles and holds none, so a count must not be
        // believed before the bytes are there.
        byte[][] payloads = [.. cut, [0], [1, 2, 0, 0], [5], [24], Bytes("17 00000000 04000000 FFFFFF7F")];

        Assert.All(payloads, payload => Assert.Null(MessageManager.Decode(payload)));

        // Each peer's first fault is logged, and only counted after that.
        using var messages = new MessageManager();
        foreach (var (payload, index) in payloads.Select((payload, index) => (payload, index)))
        {
            // Peer 1 sends all the payloads and is logged once; each also comes from a peer of its
            // own, which is logged once too. That makes one error more than there are payloads.
            messages.OnPayloadReceived(senderId: 1, payload);
            messages.OnPayloadReceived(senderId: 2 + index, payload);
        }
        Assert.Equal(1 + payloads.Length, TakeErrors().Count);
        // Forgetting a peer clears its count of faults, so its next one is logged again.
        messages.ForgetPeer(1);
        messages.OnPayloadReceived(senderId: 1, [0]);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void AFailingListenerNeitherRepeatsAMessageNorKeepsItFromOthers()
    {
        using var messages = new MessageManager();
        int deliveries = 0;
        // The failing listener is added first on purpose: a plain call of the event would stop at
        // its exception and never reach the counter.
        MessageManager.MessageReceivedEventsThreadSafe += (_, _) => throw new InvalidOperationException();
        MessageManager.MessageReceivedEventsThreadSafe += (_, _) => deliveries++;

        messages.OnPayloadReceived(1, Encode(new OnEndAim()));
        messages.Update();
        // A second update must find nothing left, or deliveries and errors would both be 2.
        messages.Update();

        // The 5 bytes are the type id and the four-byte frame time of OnEndAim.
        Assert.Equal((1, 1, 5), (deliveries, TakeErrors().Count, MessageManager.GetTotalReceivedBytes()));
    }

    [Fact]
    public void FramesSurviveBeingSplitOrJoinedAtAnyByte()
    {
        // A frame is a four-byte big-endian payload length, a type byte and the payload, so these
        // three take 8, 6 and 7 bytes.
        byte[] stream = Bytes("00000003 01 0A0B0C  00000001 02 00  00000002 01 0D0E");
        for (int readSize = 1; readSize <= stream.Length; readSize++)
        {
            // The size given never falls below 8, the whole length of the longest frame: 4 + 1 +
            // 3.
            var reader = new FrameReader(Math.Max(readSize, 8));
            List<string> frames = [];
            for (int position = 0, count; position < stream.Length; position += count)
            {
                // An unfinished frame may leave less room than readSize, so the copy is cut to
                // what fits and to what is left of the stream.
                count = Math.Min(Math.Min(readSize, reader.Room.Length), stream.Length - position);
                stream.AsSpan(position, count).CopyTo(reader.Room.Span);
                reader.Advance(count);
                // One read can complete several frames, so all that are ready are taken before the
                // next. Were Room ever empty, count would be 0 and the outer loop would not end.
                while (reader.TryTake(out byte type, out var payload))
                    frames.Add($"{type}:{Convert.ToHexString(payload)}");
            }
            Assert.Equal(["1:0A0B0C", "2:00", "1:0D0E"], frames);
        }
    }

    [Fact]
    public void APackedProfileIsAsciiAndUnpacksWithinALimit()
    {
        // Characters outside ASCII come back as JSON escapes: the text differs from what went in,
        // but its JSON value is the same.
        Assert.Equal("[\"caf\\u00e9 \\u795e\"]", LZMAtools.Decompress(LZMAtools.Compress("[\"café 神\"]")));

        // From another encoder: no length in the header, and an end marker instead.
        Assert.Equal("torvane", LZMAtools.Decompress(Bytes("5D00008000FFFFFFFFFFFFFFFF003A1BCAAC4965E28314FADFFFFE444000")));

        byte[] bomb = LZMAtools.Compress(new string('x', LZMAtools.MAX_UNPACKED_SIZE * 2));
        Assert.Null(LZMAtools.Decompress(bomb));
        // Bytes 5 to 12 of the header hold the unpacked length, and all FF means unknown. The
        // limit must then hold on the output itself, not just on the length declared.
        bomb.AsSpan(5, 8).Fill(0xFF);
        Assert.Null(LZMAtools.Decompress(bomb));
    }

    [Fact]
    public void XzReadsOurProfileStreamAndWeReadItsOwn()
    {
        var document = ProfileTest.LateGame();
        string profile = LZMAtools.Decompress(LZMAtools.Compress(document.ToString(Newtonsoft.Json.Formatting.None)))!;
        // Compared as JSON because packing may have replaced characters with escapes. From here on
        // profile is plain ASCII and can be compared as text.
        Assert.True(JToken.DeepEquals(document, JToken.Parse(profile)));

        Assert.Equal(profile, System.Text.Encoding.ASCII.GetString(Xz("--decompress", LZMAtools.Compress(profile))));
        Assert.Equal(profile, LZMAtools.Decompress(Xz("--compress", System.Text.Encoding.ASCII.GetBytes(profile))));
        // An empty stream unpacks to an empty string, which is distinct from the null of a refused
        // one.
        Assert.Equal("", LZMAtools.Decompress(Xz("--compress", [])));
    }

    /// <summary>
    /// Runs the xz program on the input and returns its output; Process.Start throws if the program
    /// is not installed.
    /// </summary>
    static byte[] Xz(string direction, byte[] input)
    {
        var start = new ProcessStartInfo("xz", ["--format=lzma", direction, "--stdout"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        using var xz = Process.Start(start)!;
        var output = new MemoryStream();
        // Reading starts before the input is written. Otherwise a large output could fill its
        // pipe, xz would stop reading, and both processes would wait on each other.
        var reading = xz.StandardOutput.BaseStream.CopyToAsync(output);
        xz.StandardInput.BaseStream.Write(input);
        // Closing the input tells xz that it has come to an end; without this the wait below would
        // not return.
        xz.StandardInput.Close();
        reading.Wait();
        xz.WaitForExit();
        Assert.Equal(0, xz.ExitCode);
        return output.ToArray();
    }

    /// <summary>
    /// Gives the payload with its type id but without the frame header. A message that does not fit
    /// the buffer fails the test here.
    /// </summary>
    static byte[] Encode(Message message)
    {
        Assert.True(new PayloadWriter(Config.DATA_BUFFER_SIZE).TryWrite(message, out var payload));
        return payload.ToArray();
    }
}
