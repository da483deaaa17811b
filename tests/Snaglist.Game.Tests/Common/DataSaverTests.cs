/*
 * Checks how the game's saved values are turned into stored text and back. A test writes through
 * the folder's Saver and looks at the raw string in its Store, or plants a raw string in the Store
 * and reads it through the Saver, so each direction is checked without relying on the other.
 * Numbers are kept as decimal text or as hex of that text, and records as JSON under their type's
 * name. Reads that find nothing usable give the caller's default.
 */
using System.Text.Json.Serialization;
using Snaglist.Game.Common;
using Snaglist.Engine.Logging;
using Snaglist.Game.Levels;
using Snaglist.Game.Tests.Levels;

namespace Snaglist.Game.Tests.Common;

public sealed partial class DataSaverTests : IDisposable
{
    /// <summary>
    /// No stored number in these tests is 77, so a result of 77 can only be the fallback and not a
    /// value that happened to parse.
    /// </summary>
    private const int Default = 77;

    private readonly SaveFolder _folder = new(Log.Fallback);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each character's byte becomes two hex digits: in "-250" the minus sign is 2D, then 2, 5 and
    /// 0 are 32, 35 and 30. Empty text gives empty text.
    /// </summary>
    [Theory]
    [InlineData("0", "30")]
    [InlineData("abc", "616263")]
    [InlineData("-250", "2D323530")]
    [InlineData("", "")]
    public void Encrypt_WritesUpperCaseHexPairsOfTheUtf8Bytes(string text, string expected)
    {
        Assert.Equal(expected, DataSaver.Encrypt(text));
    }

    [Fact]
    public void SavePropertyEncrypted_OfZeroMoney_StoresThirty()
    {
        // The number is written as decimal text first and encoded after, so 0 is the one character
        // "0", byte 30, and not an empty string.
        _folder.Saver.SavePropertyEncrypted(SaveKeys.MoneyKey, 0);

        Assert.Equal("30", _folder.Store.GetString(SaveKeys.MoneyKey));
    }

    [Theory]
    [InlineData("30", 0)]
    [InlineData("313530", 150)]
    [InlineData("2D35", -5)]
    [InlineData("2d35", -5)] // lower-case digits read like upper-case
    [InlineData("303", Default)] // odd length
    [InlineData("3G", Default)] // not a hex digit
    [InlineData("4142", Default)] // decodes to "AB", not a number
    [InlineData("FF", Default)] // not UTF-8
    [InlineData("", Default)]
    public void GetIntPropertyEncrypted_DecodesOrFallsBackToTheDefault(string stored, int expected)
    {
        // Planted straight in the store, because the saver's own encoding could not produce the
        // malformed cases.
        _folder.Store.SetString(SaveKeys.MoneyKey, stored);

        Assert.Equal(expected, _folder.Saver.GetIntPropertyEncrypted(SaveKeys.MoneyKey, Default));
    }

    /// <summary>
    /// Parsing is strict: the whole string must be a number, so a leading space or a trailing
    /// letter gives the default, and so does 99999999999, which is beyond the largest int,
    /// 2147483647.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData("-3", -3)]
    [InlineData("12a", Default)]
    [InlineData(" 12", Default)]
    [InlineData("1.5", Default)]
    [InlineData("99999999999", Default)]
    [InlineData("", Default)]
    public void GetIntProperty_ParsesDecimalOrFallsBackToTheDefault(string stored, int expected)
    {
        _folder.Store.SetString(SaveKeys.LevelKey, stored);

        Assert.Equal(expected, _folder.Saver.GetIntProperty(SaveKeys.LevelKey, Default));
    }

    [Fact]
    public void Reads_OfMissingKeys_GiveTheDefaults()
    {
        Assert.Equal(Default, _folder.Saver.GetIntProperty("Nothing", Default));
        Assert.Equal(Default, _folder.Saver.GetIntPropertyEncrypted("Nothing", Default));
        Assert.False(_folder.Saver.TryGetIntPropertyEncrypted("Nothing", out _));
        Assert.Null(_folder.Saver.Get(Json.Default.Settings));
    }

    [Fact]
    public void EveryWrite_IsOnDiskAtOnce_AndReadsBackInTheNextRun()
    {
        _folder.Saver.SaveProperty(SaveKeys.LevelKey, 42);
        _folder.Saver.SavePropertyEncrypted(SaveKeys.MoneyKey, 1234);
        _folder.Saver.Save(new Settings { soundEnabled = false, musicEnabled = true }, Json.Default.Settings);

        // The test asks for no flush between the last write and this call; the reads below depend
        // on each write having been kept already.
        _folder.Reopen();

        Assert.Equal("42", _folder.Store.GetString(SaveKeys.LevelKey));
        Assert.Equal(42, _folder.Saver.GetIntProperty(SaveKeys.LevelKey, Default));
        Assert.Equal(1234, _folder.Saver.GetIntPropertyEncrypted(SaveKeys.MoneyKey, Default));
        var settings = _folder.Saver.Get(Json.Default.Settings);
        Assert.NotNull(settings);
        Assert.False(settings.soundEnabled);
        Assert.True(settings.musicEnabled);
    }

    [Fact]
    public void Save_OfARecord_IsCompactJsonOfItsFieldsInOrder_UnderItsShortTypeName()
    {
        _folder.Saver.Save(new Settings { soundEnabled = true, musicEnabled = false }, Json.Default.Settings);

        // Save is given no key, so reading under SaveKeys.Settings also ties that constant to the
        // name derived from the type.
        Assert.Equal("{\"soundEnabled\":true,\"musicEnabled\":false}", _folder.Store.GetString(SaveKeys.Settings));
    }

    [Fact]
    public void Clear_OfARecordType_MakesTheNextGetGiveTheCallersDefault()
    {
        var fallback = new Settings();
        _folder.Saver.Save(new Settings { soundEnabled = false }, Json.Default.Settings);

        _folder.Saver.Clear<Settings>();

        Assert.Same(fallback, _folder.Saver.Get(Json.Default.Settings, fallback));
        // Clearing leaves an empty string under the key, and Get has to treat that as nothing
        // saved.
        Assert.Equal("", _folder.Store.GetString(SaveKeys.Settings));
    }

    /// <summary>
    /// Three ways to fail: text that is not JSON, valid JSON that deserialises to null, and valid
    /// JSON of the wrong shape.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    public void Get_OfUnreadableJson_GivesTheDefault(string stored)
    {
        var fallback = new Settings();
        _folder.Store.SetString(SaveKeys.Settings, stored);

        Assert.Same(fallback, _folder.Saver.Get(Json.Default.Settings, fallback));
    }

    [Fact]
    public void KeyOf_IsTheBareClassName_WithoutNamespaceOrEnclosingClass()
    {
        Assert.Equal("Settings", DataSaver.KeyOf(typeof(Settings)));
        // Reflection names this type "List`1", so the key also loses the generic arity suffix.
        Assert.Equal("List", DataSaver.KeyOf(typeof(List<int>)));
    }

    // Shaped like the audio switches the game keeps; nested on purpose, to show the key drops the outer class.
    public sealed class Settings
    {
        /// <summary>
        /// These are fields, which System.Text.Json leaves out unless IncludeFields is set, as the
        /// context below does. Their order here is the order the compact JSON test expects.
        /// </summary>
        public bool soundEnabled = true;
        public bool musicEnabled = true;
    }

    // The record's JSON shape, generated as the game's own saved records are.
    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(Settings))]
    private sealed partial class Json : JsonSerializerContext;
}
