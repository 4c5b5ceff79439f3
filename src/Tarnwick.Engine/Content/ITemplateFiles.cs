namespace Tarnwick.Engine.Content;

/// <summary>
/// Turns all the files of one kind (<see cref="TemplateFilesAttribute"/>) into templates, written as any template is,
/// so that scenes use them and the loader builds and checks them as usual. Nodes made from the files keep the files'
/// marks, so a mistake found later still points into the file where it was written.
/// </summary>
public interface ITemplateFiles
{
    void Translate(TemplateFilesContext context);
}
