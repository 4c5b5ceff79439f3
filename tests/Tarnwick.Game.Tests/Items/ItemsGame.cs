using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Hosting;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Items;

/// <summary>
/// A bare world whose content is a handful of items of every kind, loaded by the real loader from a folder of its
/// own, so that lookups by name and loading of inventories find them.
/// </summary>
internal sealed class ItemsGame : IDisposable
{
    public const string Items = """
        bread: !InventoryItem { Title: $1000, Description: $1001, Price: 4 }
        eel_jar: !InventoryItem { Title: $1002, Description: $1003, Price: 60, Info: true, InfoText: $1004 }
        report_form: !InventoryItem { Title: $1005, Price: 5, IgnoreSteal: true }
        coins_stack: !InventoryItemMoney { Title: $1006, Nominal: 50 }
        banknote_bundle: !InventoryItemMoney { Title: $1007, Nominal: 500 }
        camera_2: !InventoryItemSpyDevice { Title: $1008, Price: 700, Type: Camera, Level: 1 }
        radio: !InventoryItemFurniture { Title: $1009, Price: 220 }
        medal: !InventoryItem { Title: $1010, Currency: StatePoints, StatePointsPrice: 40 }
        """;

    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "tarnwick-items-" + Guid.NewGuid().ToString("N"));

    /// <param name="saving">Sets up saving over a data folder of the game's own, for loads.</param>
    public ItemsGame(bool saving = false)
    {
        Directory.CreateDirectory(m_Folder);
        File.WriteAllText(Path.Combine(m_Folder, "items.yaml"), Items);
        Content = ContentLibrary.Load(new FolderSource(m_Folder), GameHost.ContentAssemblies);
        if (Content.Errors.Count > 0)
        {
            throw new InvalidOperationException(string.Join("\n", Content.Errors));
        }

        World.SetService(Content);
        World.MakeCurrent();
        if (saving)
        {
            Saving = SaveLoadSystem.Install(World, new SaveLoadSystem(Path.Combine(m_Folder, "data")));
        }
    }

    public SaveLoadSystem? Saving { get; }

    public TestWorld Game { get; } = new();

    public World World => Game.World;

    public ContentLibrary Content { get; }

    public InventoryItemBase Item(string name) => Content.Asset<InventoryItemBase>(name) ?? throw new ArgumentException(name);

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(m_Folder, recursive: true);
    }
}
