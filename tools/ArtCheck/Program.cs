using SixRooms.ArtCheck;
using SixRooms.Desktop;
using SixRooms.Platform.SceneFiles;

// Checks pictures through the game's own rasteriser.
//   ArtCheck compare BEFORE-ART AFTER-ART   draws every picture of both folders at 1344x621 scale and reports how
//                                           far their pixels differ (for a change that must look the same)
//   ArtCheck bench [ART] [--runs N]         times the rasterising of every full-canvas picture at 1344x621 against
//                                           a bare one-rectangle picture in the same run, interleaved
var font = Path.Combine(ContentPaths.Find().Fonts, SixRoomsGame.FontFile);
return args switch
{
    ["compare", var before, var after] => Compare.Run(before, after, font),
    ["bench", .. var rest] => Bench.Run(rest, ContentPaths.Find().Art, font),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: ArtCheck compare BEFORE-ART AFTER-ART | ArtCheck bench [ART] [--runs N]");
    return 64;
}
