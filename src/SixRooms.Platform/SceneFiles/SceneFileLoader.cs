using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace SixRooms.Platform.SceneFiles;

/// <summary>
/// Builds a scene from its YAML file and the files it includes. The whole tree is built first, then every
/// field is filled, so references may point anywhere in the scene; every binding is checked against its
/// target. Any problem stops the load with a <see cref="SceneFileException"/> naming the file and line, and
/// the scene is never handed out half built.
/// </summary>
public sealed class SceneFileLoader
{
    /// <summary>Loads scenes from the content folder; pictures and sound clips must exist there.</summary>
    public SceneFileLoader(ComponentCatalog catalog, ContentPaths content)
        : this(catalog, content.Scenes, content)
    {
    }

    /// <summary>Loads scenes from a folder without checking pictures and sound clips.</summary>
    public SceneFileLoader(ComponentCatalog catalog, string scenesFolder)
        : this(catalog, scenesFolder, null)
    {
    }

    /// <summary>
    /// The same with a catalog that may still be being made on a worker: the files are read meanwhile, and the
    /// catalog is waited for when the first component is named.
    /// </summary>
    public SceneFileLoader(Task<ComponentCatalog> catalog, ContentPaths content)
        : this(new Lazy<ComponentCatalog>(() => catalog.GetAwaiter().GetResult()), content.Scenes, content)
    {
    }

    private SceneFileLoader(ComponentCatalog catalog, string scenesFolder, ContentPaths? content)
        : this(new Lazy<ComponentCatalog>(() => catalog), scenesFolder, content)
    {
    }

    private SceneFileLoader(Lazy<ComponentCatalog> catalog, string scenesFolder, ContentPaths? content)
    {
        _catalog = catalog;
        ScenesFolder = Path.GetFullPath(scenesFolder);
        Content = content;
    }

    private readonly Lazy<ComponentCatalog> _catalog;

    public ComponentCatalog Catalog => _catalog.Value;
    public string ScenesFolder { get; }
    public ContentPaths? Content { get; }

    /// <summary>
    /// Puts the YAML reader through its first use on a worker (its first document makes its tables and compiles
    /// its patterns), so a scene build started soon after does not wait for that.
    /// </summary>
    public static Task WarmUp() => Task.Run(() =>
    {
        try
        {
            new YamlStream().Load(new StringReader("scene: warm-up\nobjects:\n  - { name: A, rect: [0, 0, 1, 1] }\n"));
        }
        catch (YamlException)
        {
            // Only a head start; a real scene file reports its own problems.
        }
    });

    /// <summary>Loads the scene file (relative to the scenes folder); the scene is built, not live.</summary>
    public LoadedScene Load(string file, IGameServices services) => new SceneBuild(this, services).Run(file);

    /// <summary>The name errors give the file: relative to the scenes folder, forward slashes.</summary>
    internal string RelativeName(string fullPath) =>
        Path.GetRelativePath(ScenesFolder, fullPath).Replace('\\', '/');
}
