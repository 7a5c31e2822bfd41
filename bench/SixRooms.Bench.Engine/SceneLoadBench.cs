/*
 * Measures loading a scene from YAML files that it writes itself. Generate fills a temporary
 * folder with a main file and ten included room files, and Run loads them repeatedly through one
 * SceneFileLoader, recording time and allocation. It then parses the same files with the YAML
 * library alone, so the two times can be set side by side. The folder is deleted at the end, also
 * when a load throws.
 */
using System.Diagnostics;
using System.Text;
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Services;

namespace SixRooms.Bench.Engine;

/// <summary>Loading a generated scene file of many objects: ten rooms in included files, references and bindings.</summary>
internal static class SceneLoadBench
{
    public static void Run(int objects, int loads)
    {
        var folder = Path.Combine(Path.GetTempPath(), "sixrooms-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            Generate(folder, objects);
            var loader = new SceneFileLoader(new ComponentCatalog(typeof(Tick).Assembly), folder);
            var services = new FakeServices();
            // This load gives the object count and, with the three after it, warms up the code
            // before timing starts.
            var count = loader.Load("Bench.yaml", services).Scene.AllObjects().Count();
            for (var i = 0; i < 3; i++) loader.Load("Bench.yaml", services);

            // The counter covers the whole process and only grows, collections included, so the
            // difference is what the loads allocated, not what they kept.
            var allocated = GC.GetTotalAllocatedBytes();
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < loads; i++) loader.Load("Bench.yaml", services);
            watch.Stop();

            var ms = watch.Elapsed.TotalMilliseconds / loads;
            var megabytes = (GC.GetTotalAllocatedBytes() - allocated) / 1e6 / loads;

            // The share of the YAML library's own parsing, to tell it apart from building the scene.
            var files = Directory.GetFiles(folder, "*.yaml", SearchOption.AllDirectories);
            var parse = Stopwatch.StartNew();
            // Reading each file from disk falls inside this timing too, as it does for a load from
            // the folder.
            for (var i = 0; i < loads; i++)
                foreach (var f in files)
                    new YamlDotNet.RepresentationModel.YamlStream().Load(new StringReader(File.ReadAllText(f)));
            var parseMs = parse.Elapsed.TotalMilliseconds / loads;
            var bytes = files.Sum(f => new FileInfo(f).Length);
            Console.WriteLine($"scene file load: {count} objects in {files.Length} files ({bytes / 1024} KiB): {ms:F2} ms per load, " +
                              $"{ms * 1e6 / count:F0} ns per object, {megabytes:F0} MB allocated; YAML parsing alone {parseMs:F2} ms");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Generate(string folder, int objects)
    {
        Directory.CreateDirectory(Path.Combine(folder, "rooms"));
        var main = new StringBuilder("scene: Bench\nobjects:\n  - name: Canvas\n    children:\n");
        // The room itself is one of its objects: 2000 gives 199 things and a room, so 200 per
        // room. Below 20 there are no things, and the remainders by perRoom further down are never
        // reached.
        var perRoom = objects / 10 - 1;
        for (var r = 0; r < 10; r++)
        {
            main.Append($"      - include: rooms/room{r}.yaml\n");
            var room = new StringBuilder($"name: room{r}\nchildren:\n");
            for (var i = 0; i < perRoom; i++)
            {
                room.Append($"  - name: thing{i}\n");
                // Integer division lays the things out in rows of twenty: thing 23 gets x 300 and
                // y 50.
                room.Append($"    rect: [{i % 20 * 100}, {i / 20 * 50}, 90, 40]\n");
                room.Append(i % 3 == 0 ? "    active: false\n" : "");
                room.Append("    components:\n");
                // The remainder wraps the last thing round to the first, so with 199 things
                // thing198 points to thing0 and the path names a sibling that exists. Most
                // references point forward, to an object later in the file.
                room.Append($"      - {{ type: Tick, count: {i}, neighbour: ../thing{(i + 1) % perRoom} }}\n");
                if (i % 4 == 0)
                {
                    room.Append("      - type: Button\n");
                    room.Append("        onClick:\n");
                    room.Append("          - { component: Tick, call: Bump, arg: 2 }\n");
                    // An absolute path through the including scene, unlike the relative neighbour
                    // above, so both forms of reference are loaded.
                    room.Append($"          - {{ target: /Canvas/room{r}/thing{(i + 2) % perRoom}, call: show }}\n");
                }
                else
                {
                    room.Append("      - { type: TextLabel, text: テキスト, fontSize: 40, color: \"#102030\" }\n");
                }
            }
            File.WriteAllText(Path.Combine(folder, "rooms", $"room{r}.yaml"), room.ToString());
        }
        File.WriteAllText(Path.Combine(folder, "Bench.yaml"), main.ToString());
    }
}
