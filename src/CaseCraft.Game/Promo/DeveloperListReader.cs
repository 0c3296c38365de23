using System.Xml;
using CaseCraft.Engine.Core;
using CaseCraft.Engine.Logging;

namespace CaseCraft.Game.Promo;

/// <summary>
/// Reads a developer promotion list: an XML document whose last top-level node is the list and
/// whose child elements are the games, each with the child elements name, bundleid and appid.
/// Document type declarations are refused outright (no entities, nothing fetched from outside),
/// so a hostile or broken file gives an empty list and one log line. A game lacking one of its
/// three elements is skipped with a log line; the others are kept in file order.
/// </summary>
public static class DeveloperListReader
{
    /// <summary>Larger lists are refused; a real one holds a few dozen games.</summary>
    public const long MaxCharacters = 1_000_000;

    public readonly record struct Entry(string Name, string BundleId, string AppId);

    public static List<Entry> Read(string? xml, string source, LogSink log)
    {
        var entries = new List<Entry>();
        if (xml == null) return entries;
        var document = new XmlDocument { XmlResolver = null };
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = MaxCharacters,
            IgnoreComments = true,
            IgnoreProcessingInstructions = true,
            IgnoreWhitespace = true,
        };
        try
        {
            using var reader = XmlReader.Create(new StringReader(xml), settings);
            document.Load(reader);
        }
        catch (XmlException e)
        {
            log.Warning($"Developer list {source} is refused: {e.Message}");
            return entries;
        }

        if (document.LastChild is not XmlElement list) return entries;
        int position = 0;
        foreach (XmlNode node in list.ChildNodes)
        {
            position++;
            string? name = node["name"]?.InnerText, bundle = node["bundleid"]?.InnerText, app = node["appid"]?.InnerText;
            if (name == null || bundle == null || app == null)
            {
                string missing = string.Join(", ", new[] { ("name", name), ("bundleid", bundle), ("appid", app) }.Where(p => p.Item2 == null).Select(p => p.Item1));
                log.Warning($"Developer list {source}: game {position} is skipped, it has no {missing}");
                continue;
            }
            entries.Add(new Entry(name, bundle, app));
        }
        return entries;
    }
}
