using System.Text.RegularExpressions;

namespace CaseCraft.Repository.Tests;

/// <summary>
/// Which top folder of a project uses which other, read from the source as text: a folder is a
/// namespace (the build holds namespaces to folders), and folder A uses folder B when a file of A
/// has a <c>using</c> of B's namespace, names B fully qualified (<c>CaseCraft.Engine.B.…</c>), or
/// names a type of B through B's short name (<c>B.SomeType</c>, which engine code can write
/// without a using). Doc-comment crefs count, since the build resolves them; prose, other
/// comments and string literals do not.
/// </summary>
public sealed partial class NamespaceGraph
{
    private readonly string _rootNamespace;
    private readonly Dictionary<string, Dictionary<string, string>> _uses = new();

    /// <param name="rootNamespace">The project's root namespace, its folders' namespaces below it.</param>
    /// <param name="files">Each source file by its path relative to the project (forward slashes) and its text.</param>
    public NamespaceGraph(string rootNamespace, IEnumerable<(string Path, string Text)> files)
    {
        _rootNamespace = rootNamespace;
        var code = files.Select(f => (Folder: FolderOf(f.Path), f.Path, Code: CodeOf(f.Text))).Where(f => f.Folder != null).ToList();
        var folders = code.Select(f => f.Folder!).ToHashSet();
        var types = folders.ToDictionary(f => f, _ => new HashSet<string>());
        foreach (var f in code)
            foreach (Match m in TypeDeclaration().Matches(f.Code))
                types[f.Folder!].Add(m.Groups["name"].Value);

        var prefix = Regex.Escape(rootNamespace);
        var usingOf = new Regex($@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?(?:global::)?{prefix}\.(?<folder>\w+)", RegexOptions.Multiline);
        var qualified = new Regex($@"(?<![\w.]){prefix}\.(?<folder>\w+)\.");
        foreach (var (folder, path, text) in code)
        {
            foreach (Match m in usingOf.Matches(text)) Add(folder!, m.Groups["folder"].Value, $"{path}: using {rootNamespace}.{m.Groups["folder"].Value}");
            foreach (Match m in qualified.Matches(text)) Add(folder!, m.Groups["folder"].Value, $"{path}: {rootNamespace}.{m.Groups["folder"].Value}.");
            foreach (Match m in ShortQualified().Matches(text))
            {
                string other = m.Groups["folder"].Value;
                if (types.TryGetValue(other, out var declared) && declared.Contains(m.Groups["type"].Value))
                    Add(folder!, other, $"{path}: {other}.{m.Groups["type"].Value}");
            }
        }
    }

    /// <summary>The folders, each with the folders it uses and the first place that shows it.</summary>
    public IReadOnlyDictionary<string, Dictionary<string, string>> Uses => _uses;

    /// <summary>
    /// Every cycle's folders, one cycle per group of folders that reach each other, each written
    /// as a path back to its start ("Core → Input → Core") with the place behind every step.
    /// </summary>
    public IReadOnlyList<string> Cycles()
    {
        var found = new List<string>();
        foreach (var group in StronglyConnected())
        {
            var path = CycleThrough(group);
            var steps = path.Zip(path.Skip(1), (a, b) => $"  {a} → {b}: {_uses[a][b]}");
            string all = group.Count > path.Count - 1 ? $"\n  (one cycle of those among {string.Join(", ", group.Order(StringComparer.Ordinal))})" : "";
            found.Add(string.Join(" → ", path) + "\n" + string.Join("\n", steps) + all);
        }
        return found;
    }

    private void Add(string from, string to, string where)
    {
        if (from == to) return;
        if (!_uses.TryGetValue(from, out var targets)) _uses[from] = targets = new();
        targets.TryAdd(to, where);
    }

    private IEnumerable<string> Targets(string folder) => _uses.TryGetValue(folder, out var t) ? t.Keys.Order(StringComparer.Ordinal) : [];

    /// <summary>Groups of two or more folders that all reach each other (Tarjan's algorithm).</summary>
    private List<HashSet<string>> StronglyConnected()
    {
        var index = new Dictionary<string, int>();
        var low = new Dictionary<string, int>();
        var stack = new Stack<string>();
        var groups = new List<HashSet<string>>();
        void Visit(string v)
        {
            index[v] = low[v] = index.Count;
            stack.Push(v);
            foreach (var w in Targets(v))
            {
                if (!index.ContainsKey(w)) { Visit(w); low[v] = Math.Min(low[v], low[w]); }
                else if (stack.Contains(w)) low[v] = Math.Min(low[v], index[w]);
            }
            if (low[v] != index[v]) return;
            var group = new HashSet<string>();
            string top;
            do { top = stack.Pop(); group.Add(top); } while (top != v);
            if (group.Count > 1) groups.Add(group);
        }
        foreach (var v in _uses.Keys.Order(StringComparer.Ordinal))
            if (!index.ContainsKey(v)) Visit(v);
        return groups;
    }

    /// <summary>A shortest path from the group's first folder back to itself, inside the group.</summary>
    private List<string> CycleThrough(HashSet<string> group)
    {
        string start = group.Order(StringComparer.Ordinal).First();
        var cameFrom = new Dictionary<string, string>();
        var queue = new Queue<string>([start]);
        while (queue.Count > 0)
        {
            var v = queue.Dequeue();
            foreach (var w in Targets(v).Where(group.Contains))
            {
                if (w == start)
                {
                    var path = new List<string> { start };
                    for (var at = v; at != start; at = cameFrom[at]) path.Insert(1, at);
                    path.Add(start);
                    return path;
                }
                if (cameFrom.TryAdd(w, v)) queue.Enqueue(w);
            }
        }
        throw new InvalidOperationException("A strongly connected group without a cycle through its first folder");
    }

    private static string? FolderOf(string path)
    {
        var parts = path.Split('/');
        return parts.Length < 2 || parts[0] is "bin" or "obj" ? null : parts[0];
    }

    /// <summary>The text with comments and literals blanked out, doc-comment crefs kept as code.</summary>
    private static string CodeOf(string text)
    {
        var crefs = new List<string>();
        foreach (Match m in Cref().Matches(text)) crefs.Add(m.Groups[1].Value);
        var code = Literal().Replace(text, m => m.Value.StartsWith('/') ? (m.Value.StartsWith("//") ? "" : " ") : "\"\"");
        return code + "\n" + string.Join("\n", crefs.Select(c => $"{c};"));
    }

    [GeneratedRegex(@"cref=""([^""]*)""")]
    private static partial Regex Cref();

    // Comments, then strings (verbatim, raw and interpolated ones too: holes are rare enough in
    // the engine to blank with their string) and character literals, in one pass so that a "//"
    // inside a string or a quote inside a comment is read as what it is.
    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|"""""".*?""""""|@""(?:""""|[^""])*""|\$?""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\\n])'", RegexOptions.Singleline)]
    private static partial Regex Literal();

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record)\s+(?<name>[A-Z]\w*)|\bdelegate\s+[\w<>\[\]?,\s]+?\s(?<name>[A-Z]\w*)\s*[<(]")]
    private static partial Regex TypeDeclaration();

    [GeneratedRegex(@"(?<![\w.])(?<folder>[A-Z]\w*)\.(?<type>[A-Z]\w*)\b")]
    private static partial Regex ShortQualified();
}
