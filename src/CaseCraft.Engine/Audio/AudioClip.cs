/*
 * Describes a sound and works out its length from a WAV header without loading the samples. The
 * file is walked chunk by chunk: the fmt chunk supplies the byte rate that the later data chunk
 * needs.
 */
namespace CaseCraft.Engine.Audio;

/// <summary>A sound: its name, the file the backend plays and its length in seconds.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, string? filePath, float length)
    {
        this.name = name;
        FilePath = filePath;
        this.length = length;
    }

    public string name { get; }
    public string? FilePath { get; }
    public float length { get; }

    /// <summary>Reads the length of a PCM WAV file from its header; null if it is not one.</summary>
    public static AudioClip? FromWavFile(string path, string? name = null)
    {
        try
        {
            using var fs = File.OpenRead(path);
            using var br = new BinaryReader(fs);
            if (new string(br.ReadChars(4)) != "RIFF") return null;
            br.ReadInt32();
            if (new string(br.ReadChars(4)) != "WAVE") return null;
            int byteRate = 0;
            while (fs.Position + 8 <= fs.Length)
            {
                var id = new string(br.ReadChars(4));
                int size = br.ReadInt32();
                if (id == "fmt ")
                {
                    br.ReadInt16(); br.ReadInt16(); br.ReadInt32();
                    byteRate = br.ReadInt32();
                    // Twelve bytes of the chunk are already read, so a 16-byte fmt chunk leaves 4
                    // to skip.
                    fs.Seek(size - 12, SeekOrigin.Current);
                }
                else if (id == "data")
                {
                    // 176400 bytes at 88200 bytes per second give 2 seconds; with no byte rate
                    // read yet, the length is 0.
                    float len = byteRate > 0 ? size / (float)byteRate : 0f;
                    return new AudioClip(name ?? Path.GetFileNameWithoutExtension(path), path, len);
                }
                else fs.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        // Reached when no data chunk turns up, or when opening or reading fails.
        return null;
    }
}
