/*
 * Checks, for each theme's skin, that its unit looks, numbered from 1, all differ in name and in
 * picture.
 */
using Dudedu.Content.Theming;

namespace Dudedu.Content.Tests;

public sealed class LooksTests : EngineTest
{
    [Fact]
    public void EveryLookHasANameAndAPictureOfItsOwn()
    {
        foreach (var skin in Themes.All.Select(theme => theme.Skin))
        {
            var looks = Enumerable.Range(1, skin.GetUnitSkinCount()).Select(skin.GetUnitSkinByLevel).ToList();
            var pictures = looks.Select(look => look.SpriteFront!.Texture.ReadBack()).ToList();

            Assert.Distinct(looks.Select(look => look.DisplayName));
            // Compared as text, because byte arrays compare by reference and two equal pictures
            // would pass as distinct.
            Assert.Distinct(pictures.Select(picture => Convert.ToBase64String(picture.EncodePng())));
            Assert.All(pictures, picture => Assert.Equal(0, picture.GetPixel(0, picture.Height).A));
        }
    }
}
