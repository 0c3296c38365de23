namespace CaseCraft.Engine.Ads;

/// <summary>Failures a test has asked for, taken in the order they were asked for by the first load or show they match.</summary>
internal sealed class ScriptedFailures
{
    private sealed class Entry(AdFormat? format, string message, int times)
    {
        public AdFormat? Format { get; } = format;
        public string Message { get; } = message;
        public int Left { get; set; } = times;
    }

    private readonly List<Entry> _entries = new();

    public int Count => _entries.Sum(e => e.Left);

    public void Add(AdFormat? format, string message, int times)
    {
        if (times > 0) _entries.Add(new Entry(format, message, times));
    }

    public bool TryTake(AdFormat format, out string message)
    {
        var entry = _entries.Find(e => e.Format == null || e.Format == format);
        if (entry == null)
        {
            message = string.Empty;
            return false;
        }
        message = entry.Message;
        if (--entry.Left == 0) _entries.Remove(entry);
        return true;
    }
}
