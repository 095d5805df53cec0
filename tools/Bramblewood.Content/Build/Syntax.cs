using System.Xml;
using System.Xml.Linq;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Bramblewood.Content;

/// <summary>Checks hand-written files, so that a slip fails the build at its line rather than the game at run time.</summary>
public static class Syntax
{
    /// <summary>The JSON without its layout and comments.</summary>
    public static string CompactJson(string file, string json) => ParseJson(file, json).ToString(Newtonsoft.Json.Formatting.None);

    public static JToken ParseJson(string file, string json)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
            var value = JToken.Load(reader, new() { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error });
            while (reader.Read())
            {
                // Reading to the end makes the reader object to anything but comments after the value.
            }
            return value;
        }
        catch (JsonReaderException fault)
        {
            throw new ContentException(file, fault.LineNumber, fault.Message);
        }
    }

    public static string WellFormedXml(string file, string xml)
    {
        try
        {
            XDocument.Parse(xml);
            return xml;
        }
        catch (XmlException fault)
        {
            throw new ContentException(file, fault.LineNumber, fault.Message);
        }
    }
}
