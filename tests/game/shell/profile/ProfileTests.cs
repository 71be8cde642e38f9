/*
 * Tests the profile as it lives on the device: defaults, saving and loading, repair of bad values,
 * recovery from damaged data, the enciphered identity and invite codes. There is no server or
 * queue here; Start stands for an app start by creating a client and loading it from the device
 * preferences. The tests write to those preferences, directly or through SaveToPrefs, and call
 * Start again to see what a later start makes of them. The identity is static but also kept in the
 * preferences.
 */
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Crypto;
using Parvaz.Game.Shell.Profile;

namespace Parvaz.Game.Tests.Shell.Profile;

public sealed class ProfileTests : IDisposable
{
    readonly GameFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Loading has side effects: it stores a default profile when there is none, and a load that
    /// reads back whole becomes the last good copy.
    /// </summary>
    static ZOQ_GameClient Start()
    {
        var client = new ZOQ_GameClient(false);
        client.LoadFromPrefs();
        return client;
    }

    [Fact]
    public void AFirstStartStoresTheDefaultPilotAndASecondReadsItBack()
    {
        var first = Start();
        // The key exists before anything calls SaveToPrefs, so the first load itself must have
        // stored the defaults.
        Assert.True(Device.Prefs.HasKey(ZOQ_GameClient.KeyData));
        Assert.Equal((1500, 0, 0), (first.gold, first.score, first.xp));
        Assert.Equal((0, 5, 10), (first.missile_slot_1, first.missile_slot_2, first.missile_slot_3));
        Assert.Equal((400, 10, 6, 10, 3), (first.missiles_data[0].Ammo, first.missiles_data[5].Ammo,
            first.missiles_data[10].Ammo, first.missiles_data[15].Ammo, first.missiles_data[16].Ammo));
        Assert.Equal(1, first.fighters_data[0].Level);
        Assert.All(first.missions_data, m => Assert.False(m.IsOwned()));
        Assert.Equal((0, 0), (first.energy_time, first.reward_finish));
        Assert.Matches(@"^Pilot \d{4}$", first.name);

        first.gold = 777;
        first.name = "خلبان ۱۲";
        first.fighters_data[3].Level = 2;
        first.missiles_data[7] = new ZOQ_GameClient.ClientMissile { Ammo = 25, Unlocked = 1 };
        first.SaveToPrefs();
        // The restart comes between saving and loading, so that the second client can only get its
        // values from the device.
        game.Restart();

        var second = Start();
        Assert.Equal(first.ToJson(), second.ToJson());
        Assert.Equal("A25,U1", second.missiles_data[7].Serialize());
    }

    [Fact]
    public void MissingOrUnusableValuesTakeTheirDefaults()
    {
        var client = Start();
        // These edits touch the raw values only; the typed fields change when UpdateLocalClient
        // reads them again. The cases are a missing key, text that is no number, numbers the game
        // cannot use for that field, and a list that is too short.
        client.MongoClient.Remove("gold");
        client.SetMongoClient("xp", "lots");
        client.SetMongoClient("fighter_id", 59);
        client.SetMongoClient("missile_slot_2", 3);
        client.SetMongoClient("avatar_no", 40);
        client.SetMongoClient("reward_day", 9);
        client.SetMongoClient("missiles_data", "A5,U1;");
        client.UpdateLocalClient();
        Assert.Equal(1500, client.gold);
        Assert.Equal(0, client.xp);
        Assert.Equal(0, client.fighter_id);
        Assert.Equal(5, client.missile_slot_2);
        Assert.InRange(client.avatar_no, 0, 4);
        Assert.Equal(0, client.reward_day);
        Assert.Equal(5, client.missiles_data[0].Ammo);
        Assert.Equal(10, client.missiles_data[5].Ammo); // items past the stored list take the default pilot's
    }

    [Fact]
    public void ItemsWriteTheirTextAndLists()
    {
        // Each item is followed by a semicolon even when its own text is empty, so 60 fighters
        // give 60 semicolons and positions are kept. An item at its defaults writes nothing, but
        // one value that differs brings out the others too: ammo -3 gives "A-3,U0".
        var fighters = Enumerable.Range(0, 60).Select(_ => new ZOQ_GameClient.ClientFighter()).ToArray();
        fighters[0].Level = 2;
        Assert.Equal("L2" + new string(';', 60), ZOQ_GameClient.SerializeData(fighters));
        Assert.Equal("", new ZOQ_GameClient.ClientMissile().Serialize());
        Assert.Equal("A-3,U0", new ZOQ_GameClient.ClientMissile { Ammo = -3 }.Serialize());
    }

    [Fact]
    public void ADamagedProfileIsKeptAsideAndTheLastGoodOneUsed()
    {
        var client = Start();
        client.gold = 4242;
        client.SaveToPrefs();
        Start(); // reads back whole: becomes the last good one
        // This text deciphers correctly but is cut-off JSON, so it tests the parser; "not
        // enciphered" below fails one step earlier. Both must fall back to the last good copy with
        // 4242 gold.
        Device.Prefs.SetString(ZOQ_GameClient.KeyData, ZOQ_Cipher.Encrypt("{\"gold\":"));
        // The enciphered text is read back first, because the next start replaces it; the copy set
        // aside must match it exactly.
        var damaged = Device.Prefs.GetString(ZOQ_GameClient.KeyData);
        var after = Start();
        Assert.Equal(4242, after.gold);
        Assert.Equal(damaged, Device.Prefs.GetString(ZOQ_GameClient.KeyDataDamaged));

        Device.Prefs.SetString(ZOQ_GameClient.KeyData, "not enciphered");
        Assert.Equal(4242, Start().gold);
    }

    [Fact]
    public void TheIdentityIsEncipheredAndAnUnreadableIdCountsAsAbsent()
    {
        // With nothing stored, id and username read as "-" and the number as -1.
        Assert.Equal(("-", "-", -1), (ZOQ_GameClient.MainId, ZOQ_GameClient.MainUsername, ZOQ_GameClient.MainNo));
        ZOQ_GameClient.MainId = "abc123";
        ZOQ_GameClient.MainNo = 41;
        Assert.NotEqual("abc123", Device.Prefs.GetString("ClientId"));
        Assert.Equal(("abc123", 41), (ZOQ_GameClient.MainId, ZOQ_GameClient.MainNo));
        // The two keys treat unreadable text differently: a bad id counts as absent, while a
        // username stored in plain form is returned as it stands.
        Device.Prefs.SetString("ClientId", "garbage");
        Device.Prefs.SetString("ClientUN", "0a1b2c3-17");
        Assert.Equal("-", ZOQ_GameClient.MainId);
        Assert.Equal("0a1b2c3-17", ZOQ_GameClient.MainUsername);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(35)]
    [InlineData(36)]
    [InlineData(123456)]
    [InlineData(int.MaxValue)]
    public void InviteCodesRoundTripInAnyCase(int number)
    {
        // 35 and 36 lie on either side of the point where a second base-36 digit is needed. Six
        // such digits hold 36^6 = 2,176,782,336 values, just enough for int.MaxValue, and the
        // seventh character serves as a check.
        var code = ZOQ_GameClient.ClientNoToInvID(number);
        Assert.Equal(7, code.Length);
        Assert.Matches("^[0-9a-z]{7}$", code);
        Assert.Equal(number, ZOQ_GameClient.InvID2ClientNo(code));
        Assert.Equal(number, ZOQ_GameClient.InvID2ClientNo(code.ToUpperInvariant()));
    }

    [Fact]
    public void BadInviteCodesAreRefused()
    {
        Assert.Equal("-", ZOQ_GameClient.ClientNoToInvID(-1));
        var code = ZOQ_GameClient.ClientNoToInvID(5000);
        // A code one character short or long is refused with -1, not trimmed or padded.
        Assert.Equal(-1, ZOQ_GameClient.InvID2ClientNo(code[..6]));
        Assert.Equal(-1, ZOQ_GameClient.InvID2ClientNo(code + "0"));
        // Picks a character sure to differ from the right one, so the code is wrong in its last
        // place only.
        var wrongCheck = code[..6] + (code[6] == '0' ? '1' : '0');
        Assert.Equal(-1, ZOQ_GameClient.InvID2ClientNo(wrongCheck));
        // Neighbouring numbers give codes that differ in more than one place.
        var next = ZOQ_GameClient.ClientNoToInvID(5001);
        // Compares the codes place by place; a plain count would differ from its neighbour mostly
        // in the last digit and be easy to guess or mistype.
        Assert.True(code.Zip(next).Count(p => p.First != p.Second) > 1);
    }
}
