using System.Numerics;

namespace CaseCraft.Desktop.Hosting;

/// <summary>A pointer a script sets: where (reference pixels, origin lower left) and whether it is held.</summary>
internal readonly record struct ScriptedPointer(Vector2 Reference, bool Held);
