// The namespaces every playthrough reaches into: the harness, the block, its people and the story.
global using Tarnwick.Engine.Scenes;
global using Tarnwick.Engine.UI;
global using Tarnwick.Game.Building.Apartments;
global using Tarnwick.Game.Building.Items;
global using Tarnwick.Game.Building.Props;
global using Tarnwick.Game.Building;
global using Tarnwick.Game.Core.Money;
global using Tarnwick.Game.Core.Tuning;
global using Tarnwick.Game.Interface.Inventory;
global using Tarnwick.Game.Interface.Notebook;
global using Tarnwick.Game.Residents.Tenants;
global using Tarnwick.Game.Story.Directives;
global using Tarnwick.Game.Story.Dossiers;
global using Tarnwick.Game.Story.Quests;
global using Tarnwick.Game.Story.Reports;
global using Tarnwick.Testing;
global using Xunit;
global using static Tarnwick.Testing.PlayerDriver;
