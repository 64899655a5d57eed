#!/usr/bin/env -S dotnet run --file
// Draws the game's icon, the same art that the window shows at run time, into the Windows icon file of the executable.
// usage: tools/release/icon.cs   (run again whenever assets/art/app/icon.svg changes, and commit the result)
// The engine brings the names that every project here has in scope, and the native part of Skia.
#:project ../../src/engine/Dudedu.Engine.csproj
#:package Svg.Skia
#:property PublishAot=false

using SkiaSharp;
using Svg.Skia;

int[] sizes = [16, 32, 48, 256];
var root = Path.GetFullPath(Path.Combine(AppContext.GetData("EntryPointFileDirectoryPath") as string ?? ".", "../.."));
var art = Path.Combine(root, "assets/art/app/icon.svg");
var target = Path.Combine(root, "src/desktop/Dudedu.ico");

using var document = new SKSvg();
if (document.Load(art) is not { CullRect.IsEmpty: false } drawing)
{
    Console.Error.WriteLine($"{art} cannot be drawn");
    return 1;
}

// Each size is kept as a PNG, which the icon format allows since Windows Vista and which keeps the file small.
var images = sizes.Select(size =>
{
    using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
    using (var canvas = new SKCanvas(bitmap))
    {
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(size / drawing.CullRect.Width, size / drawing.CullRect.Height);
        canvas.DrawPicture(drawing);
    }

    using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
    return png.ToArray();
}).ToList();

using var file = new BinaryWriter(File.Create(target));
file.Write((ushort)0);
file.Write((ushort)1);
file.Write((ushort)sizes.Length);
var offset = 6 + 16 * sizes.Length;
foreach (var (size, image) in sizes.Zip(images))
{
    // A side of 256 is written as 0.
    file.Write((byte)(size % 256));
    file.Write((byte)(size % 256));
    file.Write((byte)0);
    file.Write((byte)0);
    file.Write((ushort)1);
    file.Write((ushort)32);
    file.Write(image.Length);
    file.Write(offset);
    offset += image.Length;
}

images.ForEach(file.Write);
Console.WriteLine($"{Path.GetRelativePath(root, target)}: {string.Join(", ", sizes.Select(size => $"{size} px"))}");
return 0;
