namespace QuietLantern.Game;

/// <summary>The names and log lines of deployment, as the scene and its logs spell them.</summary>
public static class DeploymentTexts
{
    /// <summary>The field's drop zone: a card whose box reaches it becomes a unit.</summary>
    public const string DropZone = "BoxCheckGamePlay";
    /// <summary>The UI's root object: hovering it counts as hovering nothing.</summary>
    public const string UiRoot = "UI Root";
    public const string SoldierPage = "PnlAllSoldier";
    public const string HeroPage = "PnlAllHero";
    /// <summary>Logged when a unit picked up on the field has no record in the roster any more.</summary>
    public const string RecordMissing = "Data sai cmnr";
    /// <summary>Logged when a unit brought from the list was not placed.</summary>
    public const string NotPlaced = "Đặt không đúng ô rồi";
}
