using SkiaSharp;

namespace CaseCraft.ContentGen.Sprites;

/// <summary>
/// One PNG: its file name (without extension), pixel size, a line for the README, how to paint it,
/// and the folder under content/ it goes to.
/// </summary>
internal sealed record SpriteDef(string Name, int Width, int Height, string Description, Action<SKCanvas> Paint, string Folder = "sprites");
