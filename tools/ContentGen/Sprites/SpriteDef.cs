using SkiaSharp;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>One PNG: its file name (without extension), pixel size, a line for the README, and how to paint it.</summary>
internal sealed record SpriteDef(string Name, int Width, int Height, string Description, Action<SKCanvas> Paint);
