using Grumhold.ArtGen;
using Grumhold.ArtGen.Effects;
using Grumhold.ArtGen.Items;
using Grumhold.ArtGen.Pixels;
using Grumhold.ArtGen.Scenery;
using Grumhold.ArtGen.Screens;
using Grumhold.Engine;

// Draws the game's sprites:
//   dotnet run --project tools/Grumhold.ArtGen -- [assets-folder]       writes every sprite (default: the repository's assets)
//   dotnet run --project tools/Grumhold.ArtGen -- sheet FILE.png [group ...]
//                                                                       writes every sprite into the repository's assets and a
//                                                                       contact sheet of samples (×4; only the groups named, if any)
using var sink = Log.AddSink(entry => Console.Error.WriteLine(entry.Message));
bool wantSheet = args.Length > 0 && args[0] == "sheet";
if (wantSheet && args.Length < 2)
{
    Console.Error.WriteLine("usage: Grumhold.ArtGen [assets-folder] | sheet FILE.png [group ...]");
    return 2;
}
string assets = Path.GetFullPath(!wantSheet && args.Length > 0 ? args[0] : Path.Combine(FindRepositoryRoot(), "assets"));
string sprites = Path.Combine(assets, "Sprites");
Png.Root = assets;
var sheet = new SampleSheet(perGroup: 24, wantSheet ? args[2..] : []);

DwarfArt.WriteAll(sprites, sheet);
OrcArt.WriteAll(sprites, sheet);
BeastArt.WriteAll(sprites, sheet);
ItemArt.WriteAll(sprites, sheet);
RuneArt.WriteAll(assets, sheet);
EffectArt.WriteAll(sprites, sheet);
ProjectileArt.WriteAll(sprites, sheet);
BackdropArt.WriteAll(sprites, sheet);
UiArt.WriteAll(assets, sheet);
ScreenArt.WriteAll(assets, sheet);
TitleCardArt.WriteAll(assets, sheet);
TitleArt.WriteAll(assets, sheet);
GemChestArt.WriteAll(assets, sheet);
EventMapArt.WriteAll(assets, sheet);
ShopArt.WriteAll(assets, sheet);
HudSymbols.WriteAll(assets, sheet);
CursorArt.WriteAll(assets, sheet);
RaidArt.WriteAll(assets, sheet);
TavernArt.WriteAll(assets, sheet);
ClanArt.WriteAll(assets, sheet);
CardSlotSymbols.WriteAll(assets, sheet);
FormationArt.WriteAll(assets, sheet);
RuneCircleBoardArt.WriteAll(assets, sheet);
SkillTreeSymbols.WriteAll(assets, sheet);
ForgeArt.WriteAll(assets, sheet);
Log.Info($"Wrote {Png.Written} sprites ({Png.Bytes / 1024} KiB) under {assets}");

if (wantSheet)
{
    foreach (var unit in Dressing.Samples())
        sheet.Offer("dressed", unit);
    var composed = sheet.Compose();
    string file = Path.GetFullPath(args[1]);
    Png.Root = null;
    Png.Write(composed, file, scale: 4);
    Log.Info($"Wrote the contact sheet {file}");
}
return 0;

static string FindRepositoryRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Grumhold.slnx")))
            return dir.FullName;
    }
    return Directory.GetCurrentDirectory();
}
