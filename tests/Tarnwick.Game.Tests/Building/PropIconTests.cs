/*
 * Checks where a searchable prop gets the marker that shows it is broken. A prop with no marker of
 * its own has one made in the IconsLayer from the picture in GameSettings, while a prop with an
 * authored marker keeps that one. The scene therefore needs both the tuning object and the icons
 * canvas, and the test follows the markers from their making through a load to the end of their
 * prop.
 */
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Icons;
using Tarnwick.Game.Core.Saving;
using Xunit;

namespace Tarnwick.Game.Tests.Flats;

public sealed class PropIconTests
{
    // Three props in a row: one with a gui point above it, one without, and one with its own authored marker.
    private const string Scene = """
        /camera:
          at: [0, 1, -6]
          Camera: { FieldOfView: 48 }
        /tuning:
          GameSettingsScript: game_settings
          ChaptersSettingsScript: chapters
        /icons:
          layer: UI
          Canvas: { SortOrder: 5 }
          CanvasScaler: { ReferenceResolution: [1280, 720] }
          IconsLayer:
        /chest:
          at: [-1, 0, 0]
          SearchableProps:
          /gui_point: { at: [0, 1.5, 0] }
        /crate:
          at: [1, 0, 0]
          SearchableProps:
        /wardrobe:
          at: [3, 0, 0]
          SearchableProps: { m_BrokeIcon: ./mark }
          /mark: { active: false }
        """;

    [Fact]
    public void A_prop_without_a_marker_gets_the_settings_icon_pinned_over_its_gui_point_hidden_until_broken()
    {
        using var stage = new Stage(Scene);
        var layer = stage.Find<IconsLayer>("icons");
        var chest = stage.Find<SearchableProps>("chest");
        var crate = stage.Find<SearchableProps>("crate");
        var wardrobe = stage.Find<SearchableProps>("wardrobe");
        var picture = GameSettings.instance!.m_BrokeIcon;
        Assert.NotNull(picture);

        // Two icons for three props: the wardrobe brings its own mark and adds nothing to the
        // layer.
        Assert.Equal(2, layer.IconCount);
        Assert.Same(wardrobe.Object.Find("mark"), wardrobe.m_BrokeIcon);
        foreach (var prop in new[] { chest, crate })
        {
            var icon = prop.m_BrokeIcon!;
            Assert.Same(layer.Object, icon.Parent);
            Assert.False(icon.ActiveSelf);
            Assert.Same(picture, icon.GetComponent<UiImage>()!.Picture);
        }

        // The chest's marker follows its gui point, well above where the crate's follows the crate's foot.
        var chestY = chest.m_BrokeIcon!.GetComponent<UiRect>()!.AnchoredPosition.Y;
        var crateY = crate.m_BrokeIcon!.GetComponent<UiRect>()!.AnchoredPosition.Y;
        Assert.True(chestY > crateY + 50, $"chest marker at {chestY}, crate marker at {crateY}");

        // The crate's saved state is loaded into the chest, so the chest turns broken by the load
        // alone. Its marker must follow the loaded state, though nothing broke the chest directly.
        crate.Broke = true;
        var record = new RecordQueue();
        crate.OnSave(record);
        chest.OnLoad(record);
        Assert.True(chest.m_BrokeIcon.ActiveSelf);

        chest.Object.Destroy();
        // A frame has to run after the destruction before the count is read; the crate's icon is
        // then the one left.
        stage.Frames(1);
        Assert.Equal(1, layer.IconCount);
    }
}
