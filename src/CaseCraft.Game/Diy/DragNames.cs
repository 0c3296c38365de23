namespace CaseCraft.Game.Diy;

/// <summary>
/// Scene-object names that decide which rule a tool applies to which layer of the case.
/// Compared exactly and case-sensitively.
/// </summary>
public static class DragNames
{
    // Tools
    public const string Clean = "Clean";
    public const string WaterBottle = "WaterBottle";
    public const string Dryer = "Dryer";
    public const string GlueDrag = "GlueDrag";
    public const string DragCover = "DragCover";
    public const string Roller = "Roller";
    public const string Bursh = "Bursh";

    // Layers of the case
    public const string Dust = "Dust";
    public const string Water = "Water";
    public const string Glue = "Glue";
    public const string Cover = "Cover";
}
