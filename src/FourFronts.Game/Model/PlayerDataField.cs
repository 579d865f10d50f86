/*
 * Ties each saved value of the player record to one XML element through a pair of delegates, one
 * writing and one reading. PlayerDataXml builds its table once from All, walks it in order to
 * write, and looks elements up by name to read, so the order shapes only the output. Three
 * factories cover the kinds of value: whole numbers, enumerations and star lists. The record is
 * passed in on each call, so one table serves any record.
 */
using System.Xml;

namespace FourFronts.Game.Model;

/// <summary>One element of the save file: its name and how it moves between the record and XML.</summary>
internal sealed class PlayerDataField
{
    private readonly Action<XmlWriter, ThePlayerData> _write;
    /// <summary>
    /// Must move the reader past the element: the loop in PlayerDataXml.Read does not advance after
    /// a known field, so a delegate that consumed nothing would meet the same element forever.
    /// </summary>
    private readonly Action<XmlReader, ThePlayerData> _read;

    private PlayerDataField(string name, Action<XmlWriter, ThePlayerData> write, Action<XmlReader, ThePlayerData> read)
    {
        Name = name;
        _write = write;
        _read = read;
    }

    /// <summary>
    /// Also the lookup key when reading, so it must be unique: IndexByName throws on a duplicate.
    /// It comes from the member's own name, so renaming a member makes existing saves lose that
    /// value to its default.
    /// </summary>
    public string Name { get; }

    public void Write(XmlWriter writer, ThePlayerData data) => _write(writer, data);

    /// <summary>Reads the element the reader stands on and leaves the reader after it.</summary>
    public void Read(XmlReader reader, ThePlayerData data) => _read(reader, data);

    /// <summary>Every field of the record, in the order of the save file.</summary>
    public static PlayerDataField[] All() =>
    [
        Named(nameof(ThePlayerData.CURRENT_WORLD), d => d.CURRENT_WORLD, (d, v) => d.CURRENT_WORLD = v),
        Named(nameof(ThePlayerData.CURRENT_DIFFICUFT), d => d.CURRENT_DIFFICUFT, (d, v) => d.CURRENT_DIFFICUFT = v),
        Number(nameof(ThePlayerData.iPlayerGem), d => d.iPlayerGem, (d, v) => d.iPlayerGem = v),
        Number(nameof(ThePlayerData.iCurrentLevel), d => d.iCurrentLevel, (d, v) => d.iCurrentLevel = v),
        Stars(nameof(ThePlayerData.WORLD_1_LIST_STAR_EASY), d => d.WORLD_1_LIST_STAR_EASY),
        Stars(nameof(ThePlayerData.WORLD_1_LIST_STAR_NORMAL), d => d.WORLD_1_LIST_STAR_NORMAL),
        Stars(nameof(ThePlayerData.WORLD_1_LIST_STAR_NIGHTMARE), d => d.WORLD_1_LIST_STAR_NIGHTMARE),
        Stars(nameof(ThePlayerData.WORLD_2_LIST_STAR_EASY), d => d.WORLD_2_LIST_STAR_EASY),
        Stars(nameof(ThePlayerData.WORLD_2_LIST_STAR_NORMAL), d => d.WORLD_2_LIST_STAR_NORMAL),
        Stars(nameof(ThePlayerData.WORLD_2_LIST_STAR_NIGHTMARE), d => d.WORLD_2_LIST_STAR_NIGHTMARE),
        Stars(nameof(ThePlayerData.WORLD_3_LIST_STAR_EASY), d => d.WORLD_3_LIST_STAR_EASY),
        Stars(nameof(ThePlayerData.WORLD_3_LIST_STAR_NORMAL), d => d.WORLD_3_LIST_STAR_NORMAL),
        Stars(nameof(ThePlayerData.WORLD_3_LIST_STAR_NIGHTMARE), d => d.WORLD_3_LIST_STAR_NIGHTMARE),
        Stars(nameof(ThePlayerData.WORLD_4_LIST_STAR_EASY), d => d.WORLD_4_LIST_STAR_EASY),
        Stars(nameof(ThePlayerData.WORLD_4_LIST_STAR_NORMAL), d => d.WORLD_4_LIST_STAR_NORMAL),
        Stars(nameof(ThePlayerData.WORLD_4_LIST_STAR_NIGHTMARE), d => d.WORLD_4_LIST_STAR_NIGHTMARE),
        Number(nameof(ThePlayerData.iNumberOfSupport_Freeze), d => d.iNumberOfSupport_Freeze, (d, v) => d.iNumberOfSupport_Freeze = v),
        Number(nameof(ThePlayerData.iNumberOfSupport_LevelUp), d => d.iNumberOfSupport_LevelUp, (d, v) => d.iNumberOfSupport_LevelUp = v),
        Number(nameof(ThePlayerData.iNumberOfSupport_CoinX2), d => d.iNumberOfSupport_CoinX2, (d, v) => d.iNumberOfSupport_CoinX2 = v),
        Number(nameof(ThePlayerData.iNumberOfSupport_HomDefense), d => d.iNumberOfSupport_HomDefense, (d, v) => d.iNumberOfSupport_HomDefense = v),
        Number(nameof(ThePlayerData.iYear), d => d.iYear, (d, v) => d.iYear = v),
        Number(nameof(ThePlayerData.iMonth), d => d.iMonth, (d, v) => d.iMonth = v),
        Number(nameof(ThePlayerData.iDate), d => d.iDate, (d, v) => d.iDate = v),
    ];

    /// <summary>
    /// " -5 " reads as -5, while "1.5", empty text or a number too big for an int throws
    /// XmlException and ends the whole load. Range is not checked here; PlayerDataMending clamps
    /// it.
    /// </summary>
    private static PlayerDataField Number(string name, Func<ThePlayerData, int> get, Action<ThePlayerData, int> set) =>
        new(name,
            (w, d) => w.WriteElementString(name, PlayerDataXml.FormatInt(get(d))),
            (r, d) => set(d, PlayerDataXml.ParseInt(r.ReadElementContentAsString())));

    /// <summary>
    /// Matches value names by exact case, so "World_1" loads but "world_1" or "0" throws. Renaming
    /// an enumeration value makes saves that hold the old name unreadable.
    /// </summary>
    private static PlayerDataField Named<T>(string name, Func<ThePlayerData, T> get, Action<ThePlayerData, T> set)
        where T : struct, Enum =>
        new(name,
            (w, d) => w.WriteElementString(name, get(d).ToString()),
            (r, d) => set(d, PlayerDataXml.ParseName<T>(r.ReadElementContentAsString())));

    /// <summary>
    /// Needs no setter because reading clears and refills the list the record already holds, so the
    /// delegate must return that list itself, not a copy. An empty element leaves it empty.
    /// </summary>
    private static PlayerDataField Stars(string name, Func<ThePlayerData, List<int>> list) =>
        new(name,
            (w, d) => PlayerDataXml.WriteList(w, name, list(d)),
            (r, d) => PlayerDataXml.ReadList(r, list(d)));
}
