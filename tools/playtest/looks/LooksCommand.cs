/*
 * Draws all the units of a theme into one PNG file per theme, with a single headless game for the
 * whole run. For each theme, Sheet builds its own camera and canvas, prerenders the units if the
 * skin asks for it, lays out one Cell per unit in a grid and reads the camera's picture back. It
 * then destroys what it built and steps the game, before the next sheet is begun in the same
 * scene. The game works on a temporary folder, which is deleted only after the game is disposed.
 */
using System.CommandLine;
using Dudedu.Content.Kit;
using Dudedu.Content.Theming;
using static Dudedu.Content.Kit.Pictures;
using static Dudedu.Content.Kit.Stacks;
using static Dudedu.Content.Kit.Texts;

namespace Dudedu.Playtest;

/// <summary>The "looks" command: one sheet for each theme, with every unit from the front and from above.</summary>
internal static class LooksCommand
{
    private const int Columns = 8;
    private const int CellWidth = 250;
    private const int CellHeight = 250;

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR");
        var themes = new Argument<string[]>("themes") { Arity = ArgumentArity.ZeroOrMore, Description = "All, if none is named" };
        var command = new Command("looks", "Draw a sheet of every theme's units") { folder, themes };
        command.SetAction(given => Draw(given.GetRequiredValue(folder).FullName, given.GetValue(themes) ?? []));
        return command;
    }

    private static void Draw(string folder, string[] wanted)
    {
        Directory.CreateDirectory(folder);
        var scratch = Directory.CreateTempSubdirectory("dudedu-looks");
        using (var game = new HeadlessGame(new GameSetup(scratch.FullName)))
        {
            foreach (var theme in Themes.All.Where(theme => wanted.Length == 0 || wanted.Contains(theme.Id)))
            {
                var path = Path.Combine(folder, theme.Id + ".png");
                File.WriteAllBytes(path, Sheet(game, theme.Skin).EncodePng());
                Console.WriteLine(path);
            }
        }

        scratch.Delete(recursive: true);
    }

    private static PixelTexture Sheet(HeadlessGame game, AGameModeSkin skin)
    {
        var camera = new Camera { ClearColor = Color.Clear }.PlaceIn();
        var canvas = new Canvas { RenderMode = RenderMode.World, WorldCamera = camera }.PlaceIn();
        var studio = canvas.With(new UnitSpritePrerenderer
        {
            RenderCamera = camera,
            InstanceParentBuild = canvas.Transform,
            InstanceParentTop = canvas.Transform,
        });
        var units = Enumerable.Range(1, skin.GetUnitSkinCount()).Select(skin.GetUnitSkinByLevel).ToList();
        foreach (var unit in units.Where(_ => skin.IsRequiresPrerendering()))
        {
            // Steps the game until the routine is done, so one unit is finished before the next
            // begins: they share the studio's camera and parents.
            for (var rendering = studio.StartRoutine(studio.RenderUnitRoutine(unit, skin)); !rendering.IsDone;)
            {
                game.Step();
            }
        }

        // Rounds up to whole rows: 9 units give (9 + 7) / 8 = 2 rows, so a height of 500.
        var height = (units.Count + Columns - 1) / Columns * CellHeight;
        canvas.Holding(units.Select((unit, i) => Cell(unit).At(i % Columns * CellWidth, -(i / Columns) * CellHeight)));
        // Centres the view on the grid, which runs right and down from (0, 0). With 2 rows that is
        // (875, -125). The orthographic size is half the height, here 250, so one unit of length
        // fills one pixel of the texture.
        camera.Transform.Position = new Vector3((Columns - 1) * CellWidth / 2f, (CellHeight - height) / 2f, 0);
        (camera.OrthographicSize, camera.ClearColor) = (height / 2f, Color.Hex(0xdde3f0));
        camera.TargetTexture = new RenderTexture(Columns * CellWidth, height);
        game.Step();
        camera.Render();
        var picture = camera.TargetTexture.ReadBack();
        canvas.SceneObject.Destroy();
        camera.SceneObject.Destroy();
        game.Step();
        return picture;
    }

    private static SceneObject Cell(AUnitSkinDefinition unit)
    {
        // Equal sprites mean there is no separate view from above, so the cell holds one icon,
        // nearer the middle.
        var hasTop = unit.SpriteTop != unit.SpriteFront;
        return Box(CellWidth, CellHeight,
            Icon(unit.SpriteFront, hasTop ? 236 : 200).At(0, hasTop ? 42 : 20),
            hasTop ? Icon(unit.SpriteTop, 96).At(0, -60) : null,
            Heading(size: 21).Showing($"{unit.Number}  {unit.DisplayName}").OneLine().Sized(CellWidth, 30).At(0, -102));
    }
}
