/*
 * Loads deliberately wrong scene files through the real loader and checks that the exception gives
 * the file, the line and a usable reason. The case texts sit in a dictionary; Names passes its
 * keys to the main theory, which looks the case up, writes its files to a TempContent folder and
 * works out the expected line from the marker in the text. MainFile wraps a fragment of children
 * in a complete main.yaml. Two more tests cover a missing file that appears between two loads and
 * a catalog given two component classes with one simple name.
 */
using SixRooms.Platform.SceneFiles;
using SixRooms.Platform.Services;

namespace SixRooms.Platform.Tests.SceneFiles;

/// <summary>
/// Fragments passed to MainFile hang under a root named Canvas, so object A is /Canvas/A and ".."
/// from it is /Canvas. Include paths start at the folder of the file that holds them: b.yaml inside
/// parts/a.yaml means parts/b.yaml, which is where the cycle closes. Problems are told in document
/// order: a bad rectangle ahead of an include wins over the broken YAML in the included file.
/// </summary>
public class SceneFileErrorTests
{
    /// <summary>
    /// Each case is a set of scene files; the line marked "#&lt;" in the named file is where the error must point,
    /// and the message must say what is wrong.
    /// </summary>
    private static readonly Dictionary<string, (string File, string Says, (string Name, string Text)[] Files)> Cases = new()
    {
        ["unknown component"] = ("main.yaml", "unknown component 'Tallly'", [MainFile("""
              - name: A
                components:
                  - type: Tallly #<
            """)]),
        ["unknown field"] = ("main.yaml", "Tally has no field 'cuont'; did you mean 'count'?", [MainFile("""
              - name: A
                components:
                  - type: Tally
                    cuont: 3 #<
            """)]),
        ["property under its own spelling"] = ("main.yaml", "Tally has no field 'Title' (a property is written with a lower-case first letter: 'title')", [MainFile("""
              - name: A
                components:
                  - { type: Tally, Title: x } #<
            """)]),
        ["property without a setter"] = ("main.yaml", "Tally.Title is read-only", [MainFile("""
              - name: A
                components:
                  - { type: Tally, title: x } #<
            """)]),
        ["field and property of one name"] = ("main.yaml", "Ambiguous has both a field 'level' and a property 'Level'", [MainFile("""
              - name: A
                components:
                  - { type: Ambiguous, level: 1 } #<
            """)]),
        ["unknown object key"] = ("main.yaml", "an object has no key 'visible'", [MainFile("""
              - name: A
                visible: false #<
            """)]),
        ["path to nothing"] = ("main.yaml", "/Canvas has no child 'Nowhere'", [MainFile("""
              - name: A
                components:
                  - type: Tally
                    door: /Canvas/Nowhere #<
            """)]),
        ["path without a start"] = ("main.yaml", "must start with '/', './' or '../'", [MainFile("""
              - name: A
                components:
                  - type: Tally
                    door: B #<
              - name: B
            """)]),
        ["path above the root"] = ("main.yaml", "goes above the scene root", [MainFile("""
              - name: A
                components:
                  - { type: Tally, door: ../../x } #<
            """)]),
        ["object without the component"] = ("main.yaml", "/Canvas has no TextLabel", [MainFile("""
              - name: A
                components:
                  - type: Tally
                    label: .. #<
            """)]),
        ["unknown operation"] = ("main.yaml", "Tally has no operation Subtract", [MainFile("""
              - name: A
                components:
                  - type: Tally
                  - type: Button
                    onClick:
                      - { component: Tally, call: Subtract, arg: 1 } #<
            """)]),
        ["operation of a missing component"] = ("main.yaml", "/Canvas/A has no component TextLabel", [MainFile("""
              - name: A
                components:
                  - type: Button
                    onClick: [ { component: TextLabel, call: Add } ] #<
            """)]),
        ["object operation other than show and hide"] = ("main.yaml", "only 'show' and 'hide'", [MainFile("""
              - name: A
                components:
                  - type: Button
                    onClick:
                      - { target: ., call: open } #<
            """)]),
        ["wrong argument type"] = ("main.yaml", "Tally.Add takes Int32, the binding gives a String argument", [MainFile("""
              - name: A
                components:
                  - type: Tally
                  - type: Button
                    onPress:
                      - { component: Tally, call: Add, arg: "2" } #<
            """)]),
        ["unknown binding key"] = ("main.yaml", "a binding has no key 'argument'", [MainFile("""
              - name: A
                components:
                  - type: Tally
                  - type: Button
                    onPress:
                      - { component: Tally, call: Add, argument: 2 } #<
            """)]),
        ["wrong value type"] = ("main.yaml", "expected a whole number, found 'many'", [MainFile("""
              - name: A
                components:
                  - type: Tally
                    count: many #<
            """)]),
        ["list where a number goes"] = ("main.yaml", "expected a number, found a list", [MainFile("""
              - name: A
                components:
                  - type: Tally
                    ratio: [1, 2] #<
            """)]),
        ["wrong enum name"] = ("main.yaml", "'Middle' is not a TextAlign; use one of Left, Center, Right", [MainFile("""
              - name: A
                components:
                  - type: TextLabel
                    align: Middle #<
            """)]),
        ["bad colour"] = ("main.yaml", "expected a colour", [MainFile("""
              - name: A
                components:
                  - { type: TextLabel, color: "#12345" } #<
            """)]),
        ["short rectangle"] = ("main.yaml", "expected [x, y, width, height]", [MainFile("""
              - name: A
                rect: [1, 2, 3] #<
            """)]),
        ["missing include"] = ("main.yaml", "the included file parts/gone.yaml does not exist", [MainFile("""
              - include: parts/gone.yaml #<
            """)]),
        ["include cycle"] = ("parts/b.yaml", "include cycle: parts/a.yaml -> parts/b.yaml -> parts/a.yaml",
        [
            MainFile("""
              - include: parts/a.yaml
            """),
            ("parts/a.yaml", """
            - name: A
              children:
                - include: b.yaml
            """),
            ("parts/b.yaml", """
            - name: B
            - include: a.yaml #<
            """),
        ]),
        ["a problem before a broken included file is the one told"] = ("main.yaml", "expected [x, y, width, height]",
        [
            MainFile("""
              - name: A
                rect: [1, 2, 3] #<
              - include: parts/broken.yaml
            """),
            ("parts/broken.yaml", """
            - name: [B
            """),
        ]),
        ["include leaving the scenes folder"] = ("main.yaml", "leaves the scenes folder", [MainFile("""
              - include: ../art/ok.svg #<
            """)]),
        ["error inside an included file"] = ("parts/a.yaml", "Tally has no field 'nope'",
        [
            MainFile("""
              - include: parts/a.yaml
            """),
            ("parts/a.yaml", """
            name: A
            components:
              - type: Tally
                nope: 1 #<
            """),
        ]),
        ["missing picture"] = ("main.yaml", "no picture content/art/gone.svg", [MainFile("""
              - name: A
                components:
                  - type: ImageElement
                    sprite: gone.svg #<
            """)]),
        ["missing animation frame picture"] = ("main.yaml", "no picture content/art/frame2.svg", [MainFile("""
              - name: A
                components:
                  - type: Animation
                    tracks:
                      - property: Sprite
                        keys: [ { time: 0, sprite: ok.svg }, { time: 1, sprite: frame2.svg } ] #<
            """)]),
        ["picture outside the art folder"] = ("main.yaml", "must be relative to content/art", [MainFile("""
              - name: A
                components:
                  - { type: ImageElement, sprite: ../scenes/main.yaml } #<
            """)]),
        ["missing sound clip"] = ("main.yaml", "no sound clip content/sounds/gone.wav", [MainFile("""
              - name: A
                components:
                  - { type: Tally, clip: gone.wav } #<
            """)]),
        ["object without a name"] = ("main.yaml", "the object has no 'name'", [MainFile("""
              - active: false #<
            """)]),
        ["scene name not the file name"] = ("main.yaml", "the scene is named 'Other' but its file is main.yaml",
            [("main.yaml", "scene: Other #<\nobjects: []\n")]),
        ["not valid YAML"] = ("main.yaml", "not valid YAML", [MainFile("""
              - name: A: B #<
            """)]),
        ["duplicate field"] = ("main.yaml", "Duplicate key", [MainFile("""
              - name: A
                components:
                  - type: Tally
                    count: 1
                    count: 2 #<
            """)]),
    };

    /// <summary>
    /// Hands over just the keys, which keeps the test names short and leaves the file texts out of
    /// them. A new entry in Cases becomes a test without further change.
    /// </summary>
    public static TheoryData<string> Names => new(Cases.Keys);

    /// <summary>
    /// To add a case, put the marker on exactly the line the loader must blame, in the file named
    /// first in the tuple. The marker follows a space, so YAML reads it as a comment and it doesn't
    /// alter the scene.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_scene_file_error_names_the_file_and_line_and_says_what_is_wrong(string name)
    {
        var (file, says, files) = Cases[name];
        using var content = new TempContent(files.ToDictionary(f => f.Name, f => f.Text));
        var expectedLine = Array.FindIndex(files.Single(f => f.Name == file).Text.Split('\n'), l => l.Contains("#<")) + 1;

        var e = Assert.Throws<SceneFileException>(() => SceneFixtures.Loader(content.Content).Load("main.yaml", new FakeServices()));

        Assert.Equal(file, e.File);
        Assert.Equal(expectedLine, e.Line);
        // The marker fixes a line but no column, so the column is checked just for being
        // one-based.
        Assert.True(e.Column >= 1);
        // The place in the text must agree with the exception's own properties, so a reader of the
        // log and a caller of the properties are sent to the same spot.
        Assert.StartsWith($"{file}:{e.Line}:{e.Column}: ", e.Message);
        Assert.Contains(says, e.Message);
    }

    /// <summary>
    /// Loads the same scene twice in one process, with the file absent and then present. Both loads
    /// share the static Catalog of SceneFixtures, while the loader and the ContentPaths are new
    /// each time, so a miss remembered in shared state would make the second load fail.
    /// </summary>
    [Theory]
    [InlineData("art/late.svg", "sprite: late.svg", "no picture content/art/late.svg")]
    [InlineData("sounds/late.wav", "clip: late.wav", "no sound clip content/sounds/late.wav")]
    public void A_file_missing_at_one_load_is_looked_for_again_at_the_next(string file, string field, string says)
    {
        // The folder decides the component: sprite is a field of ImageElement, clip one of Tally.
        var type = file.StartsWith("art/", StringComparison.Ordinal) ? "ImageElement" : "Tally";
        // Two dollar signs make doubled braces the interpolation, which leaves the single braces
        // as YAML. With art/late.svg a line becomes "{ type: ImageElement, sprite: late.svg }".
        // Two components name the same file, so one load asks for it twice.
        using var content = new TempContent(new Dictionary<string, string> { ["main.yaml"] = MainFile($$"""
              - name: A
                components:
                  - { type: {{type}}, {{field}} }
                  - { type: {{type}}, {{field}} }
            """).Item2 });

        var e = Assert.Throws<SceneFileException>(() => SceneFixtures.Loader(content.Content).Load("main.yaml", new FakeServices()));
        Assert.Contains(says, e.Message);

        // TempContent has already made the art and sounds folders, so Add can write straight into
        // them. The bytes must be a real SVG or WAV, because the loader also refuses files of the
        // wrong kind.
        content.Add(file, file.EndsWith(".svg", StringComparison.Ordinal) ? "<svg xmlns=\"http://www.w3.org/2000/svg\"/>"u8.ToArray() : TempContent.SilentWav);
        var loaded = SceneFixtures.Loader(content.Content).Load("main.yaml", new FakeServices());
        // Both components must be there, so the second use of the file has to work as well as the
        // first.
        Assert.Equal(2, loaded.Scene.FindPath("/Canvas/A")!.Components.Count);
    }

    /// <summary>
    /// A scene file names a component by its simple class name, so two classes called Button would
    /// leave "type: Button" without one meaning. The refusal comes from the catalog's constructor,
    /// before any scene is read.
    /// </summary>
    [Fact]
    public void Two_component_classes_with_the_same_name_are_refused_when_the_catalog_is_built()
    {
        // The clashing class is built in memory at run time. Written as ordinary code in this test
        // assembly, it would be found by the shared Catalog as well and break the other tests.
        var assembly = System.Reflection.Emit.AssemblyBuilder.DefineDynamicAssembly(
            new System.Reflection.AssemblyName("OtherComponents"), System.Reflection.Emit.AssemblyBuilderAccess.Run);
        // "Other.Button" puts a class with the simple name Button in the namespace Other, derived
        // from Component like the platform's own.
        var type = assembly.DefineDynamicModule("OtherComponents")
            .DefineType("Other.Button", System.Reflection.TypeAttributes.Public, typeof(Scene.Component));
        type.DefineDefaultConstructor(System.Reflection.MethodAttributes.Public);
        // Until this call the type is just a description being built; it finishes the class, so it
        // must come before the catalog looks through the assembly.
        type.CreateType();

        var e = Assert.Throws<InvalidOperationException>(() => new ComponentCatalog(assembly));

        // The platform's Button is found although just the dynamic assembly was passed in, so the
        // catalog takes in the platform's components by itself. Both full names are checked
        // because the simple name alone wouldn't tell the reader which classes collide.
        Assert.Contains("SixRooms.Platform.Ui.Button", e.Message);
        Assert.Contains("Other.Button", e.Message);
    }

    /// <summary>
    /// Returns the name and text of a main.yaml whose Canvas object has the given fragment as its
    /// children. The header takes four lines, so line n of the fragment becomes line n + 4 of the
    /// file.
    /// </summary>
    private static (string, string) MainFile(string children)
    {
        // Fragments arrive with two spaces before "- name"; two more bring the dash to column 5,
        // level with "children:", where YAML still takes the list as that key's value. All lines
        // move by the same amount, so the nesting inside the fragment is kept.
        var indented = string.Join("\n", children.Split('\n').Select(l => "  " + l));
        return ("main.yaml", "scene: main\nobjects:\n  - name: Canvas\n    children:\n" + indented + "\n");
    }
}
