using Tarnwick.Engine.Content;

namespace Tarnwick.Game.Core.Base;

/// <summary>A plain authored data asset, compared like any object.</summary>
public class GameData : Asset;
