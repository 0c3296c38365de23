namespace CaseCraft.Engine.Animation;

/// <summary>Where live particles move: with the emitter (local) or left behind where they were born (world).</summary>
public enum SimulationSpace { Local, World }
