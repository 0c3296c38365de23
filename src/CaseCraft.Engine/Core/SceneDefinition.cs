namespace CaseCraft.Engine.Core;

/// <summary>
/// A scene of the build: a C# class that builds the scene's objects, sets its behaviours'
/// settings and binds buttons and animation events. Objects created in <see cref="Build"/>
/// wake (Awake, OnEnable) after Build returns, so settings are in place by then.
/// </summary>
public abstract class SceneDefinition
{
    public abstract string Name { get; }

    public abstract void Build();
}

/// <summary>A scene definition made from a name and a build action, handy in tests.</summary>
public sealed class DelegateScene(string name, Action build) : SceneDefinition
{
    public override string Name => name;
    public override void Build() => build();
}
