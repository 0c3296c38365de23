using System.Text;
using CsCheck;

namespace CaseCraft.Testing;

/// <summary>
/// Damaged versions of valid files, as a disk, an editor or an attacker leaves them: bytes
/// dropped, doubled or changed, the end cut off, and JSON fragments that readers trip over
/// (unpaired surrogate escapes, huge numbers, stray brackets, invalid UTF-8) put in anywhere.
/// </summary>
public static class Corruptions
{
    private static readonly byte[][] Fragments = new[]
    {
        "\\ud800", "\\udfff", "\\u", "\"", "\\", "{", "}", "[", "]", ",", ":", "null", "true", "1e999", "-0", "1.5",
        "9999999999999999999999", "\"NaN\"", "\"Infinity\"", "é", "\U0001F600", "[[[[[[[[[[[[[[[[",
    }.Select(Encoding.UTF8.GetBytes).Concat(new[] { new byte[] { 0xFF }, new byte[] { 0xC3 }, new byte[] { 0xEF, 0xBB, 0xBF }, new byte[] { 0 } }).ToArray();

    private enum Edit { Drop, Insert, Replace, Cut, Fragment }

    /// <summary>Files of <paramref name="valid"/> with one to four edits each.</summary>
    public static Gen<byte[]> Of(Gen<byte[]> valid) =>
        Gen.Select(valid, Gen.Select(Gen.Enum<Edit>(), Gen.Double[0, 1], Gen.Byte, Gen.Int[0, Fragments.Length - 1]).Array[1, 4],
            (file, edits) => edits.Aggregate(file, (bytes, e) => Apply(bytes, e.Item1, e.Item2, e.Item3, e.Item4)));

    /// <summary>Arbitrary bytes, mostly short, sometimes shaped like JSON.</summary>
    public static readonly Gen<byte[]> Noise = Gen.Frequency(
        (2, Gen.Byte.Array[0, 64]),
        (1, Gen.Int[0, Fragments.Length - 1].Array[0, 24].Select(parts => parts.SelectMany(p => Fragments[p]).ToArray())));

    private static byte[] Apply(byte[] bytes, Edit edit, double where, byte value, int fragment)
    {
        int at = (int)(where * bytes.Length);
        var list = bytes.ToList();
        switch (edit)
        {
            case Edit.Drop when at < list.Count: list.RemoveAt(at); break;
            case Edit.Insert: list.Insert(at, value); break;
            case Edit.Replace when at < list.Count: list[at] = value; break;
            case Edit.Cut: list.RemoveRange(at, list.Count - at); break;
            case Edit.Fragment: list.InsertRange(at, Fragments[fragment]); break;
        }
        return list.ToArray();
    }
}
