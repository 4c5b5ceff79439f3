namespace Tarnwick.Game.Interface.Menus.Cloud;

/// <summary>The notice that an upload to the cloud failed; it stays until the player closes it.</summary>
public sealed class CloudSaveFailWindow : MenuWindow;
