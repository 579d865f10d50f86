using System.Globalization;
using System.Text;
using System.Xml;

namespace FourFronts.Game.Model;

/// <summary>
/// The XML text of the progress record: root <c>ThePlayerData</c>, one child per field in
/// field order, worlds and difficulties by name, star lists as <c>int</c> children.
/// </summary>
/// <remarks>
/// Reading starts from a new record, so a field the file lacks keeps its default and an
/// element of another name is skipped. A value that is not what its field holds (text in a
/// number, an unknown world) makes the whole file unreadable rather than half-loaded.
/// DTDs are refused and the document size is capped: the file comes from disk and may
/// have been edited.
/// </remarks>
internal static class PlayerDataXml
{
    private const string RootName = nameof(ThePlayerData);
    private const string ListEntryName = "int";
    private const string SchemaInstanceNamespace = "http://www.w3.org/2001/XMLSchema-instance";
    private const string SchemaNamespace = "http://www.w3.org/2001/XMLSchema";

    /// <summary>Far above a full record (12 lists of 30 levels is a few kilobytes).</summary>
    internal const int MaxCharacters = 1 << 20;

    private static readonly PlayerDataField[] Fields = PlayerDataField.All();

    private static readonly Dictionary<string, PlayerDataField> FieldsByName = IndexByName(Fields);

    public static string Write(ThePlayerData data)
    {
        var settings = new XmlWriterSettings
        {
            Encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
            Indent = true,
            IndentChars = "  ",
            NewLineChars = "\n",
        };
        using var stream = new MemoryStream();
        using (var writer = XmlWriter.Create(stream, settings))
        {
            writer.WriteStartDocument();
            writer.WriteStartElement(RootName);
            writer.WriteAttributeString("xmlns", "xsi", null, SchemaInstanceNamespace);
            writer.WriteAttributeString("xmlns", "xsd", null, SchemaNamespace);
            foreach (var field in Fields)
                field.Write(writer, data);
            writer.WriteEndElement();
            writer.WriteEndDocument();
        }
        return Encoding.UTF8.GetString(stream.GetBuffer(), 0, (int)stream.Length);
    }

    /// <exception cref="XmlException">The text is not a progress record.</exception>
    public static ThePlayerData Read(string xml)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = MaxCharacters,
            IgnoreComments = true,
            IgnoreProcessingInstructions = true,
            IgnoreWhitespace = true,
        };
        var data = new ThePlayerData();
        // Text written by another tool may open with a byte-order mark; it carries no meaning here.
        using var text = new StringReader(xml.Length > 0 && xml[0] == '\uFEFF' ? xml[1..] : xml);
        using var reader = XmlReader.Create(text, settings);

        reader.MoveToContent();
        if (reader.NodeType != XmlNodeType.Element || reader.LocalName != RootName)
            throw new XmlException($"The root element is not {RootName}.");
        if (reader.IsEmptyElement)
            return data;

        reader.ReadStartElement();
        while (reader.MoveToContent() == XmlNodeType.Element)
        {
            if (FieldsByName.TryGetValue(reader.LocalName, out var field))
                field.Read(reader, data);
            else
                reader.Skip();
        }
        reader.ReadEndElement();
        return data;
    }

    internal static int ParseInt(string text) =>
        int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new XmlException($"'{text}' is not a whole number.");

    /// <summary>Only the value names count: a number or a name of the wrong case is refused.</summary>
    internal static T ParseName<T>(string text) where T : struct, Enum
    {
        var name = text.Trim();
        foreach (var value in Enum.GetValues<T>())
        {
            if (string.Equals(value.ToString(), name, StringComparison.Ordinal))
                return value;
        }
        throw new XmlException($"'{text}' is not a {typeof(T).Name} value.");
    }

    internal static string FormatInt(int value) => value.ToString(CultureInfo.InvariantCulture);

    internal static void WriteList(XmlWriter writer, string name, List<int> list)
    {
        writer.WriteStartElement(name);
        foreach (var entry in list)
            writer.WriteElementString(ListEntryName, FormatInt(entry));
        writer.WriteEndElement();
    }

    internal static void ReadList(XmlReader reader, List<int> list)
    {
        list.Clear();
        if (reader.IsEmptyElement)
        {
            reader.Read();
            return;
        }
        reader.ReadStartElement();
        while (reader.MoveToContent() == XmlNodeType.Element)
        {
            if (reader.LocalName == ListEntryName)
                list.Add(ParseInt(reader.ReadElementContentAsString()));
            else
                reader.Skip();
        }
        reader.ReadEndElement();
    }

    private static Dictionary<string, PlayerDataField> IndexByName(PlayerDataField[] fields)
    {
        var byName = new Dictionary<string, PlayerDataField>(StringComparer.Ordinal);
        foreach (var field in fields)
            byName.Add(field.Name, field);
        return byName;
    }
}
