namespace Tarnwick.Engine.Content;

/// <summary>A file asset that reads (or checks) its file when the content loads.</summary>
public interface IFileAsset
{
    void Load(FileAssetContext context);
}
