namespace CaseCraft.Engine.Scripting;

/// <summary>A script step that could not be carried out: a failed expectation or an unknown target.</summary>
public sealed class ScriptException(string message) : Exception(message);
