using Splashdown.Content.Panels.Menus;
using Splashdown.Content.Panels.Race;
using Splashdown.Content.Skins;
using Splashdown.Content.UiKit;
using Splashdown.Engine.Rendering;

namespace Splashdown.Game.Tests.Content;

/// <summary>The code-made sprites as the renderer receives them: colours and coverage at chosen pixels.</summary>
public sealed class SpritePaintingTests
{
    private const int Tolerance = 4;

    public static TheoryData<string, int, int, string, float> Pixels => new()
    {
        // shape, hole and the white of fully transparent pixels
        { "check", 52, 96, "#FFFFFF", 1f },
        { "check", 10, 10, "#FFFFFF", 0f },
        { "ring", 128, 128, "#FFFFFF", 0f },
        { "ring", 128 + 108, 128, "#FFFFFF", 1f },
        // a translucent dot laid over white is stored opaque, already blended
        { "lock", 64, 80, "#A6A6A6", 1f },
        // medal: face, rim, and the ribbons behind
        { "medal", 40, 168, "#FFC928", 1f },
        { "medal", 100, 248, "#E89B00", 1f },
        { "medal", 74, 10, "#3D7BFF", 1f },
        // the countdown's white stroke inside its dark edge
        { "countdown", 168, 180, "#FFFFFF", 1f },
        { "countdown", 168 + 42, 180, "#12324F", 0.9f },
        // the repeating stripes: inside a band and between two
        { "stripes", 16, 16, "#FFFFFF", 0.16f },
        { "stripes", 0, 0, "#FFFFFF", 0f },
    };

    [Theory]
    [MemberData(nameof(Pixels))]
    public void Sprites_carry_their_colours_in_straight_alpha(string sprite, int x, int y, string hex, float alpha)
    {
        var expected = Color.FromHex(hex, alpha).ToRgba32();
        var actual = Pixel(Texture(sprite), x, y);
        for (int channel = 0; channel < 4; channel++)
        {
            int want = (int)(expected >> (channel * 8) & 0xFF);
            int got = (int)(actual >> (channel * 8) & 0xFF);
            Assert.True(Math.Abs(want - got) <= Tolerance, $"{sprite} at ({x}, {y}): channel {channel} is {got}, expected {want}");
        }
    }

    [Fact]
    public void A_gradient_runs_from_its_top_colour_to_its_bottom_colour()
    {
        var button = UiSprites.PrimaryButton.Texture;
        foreach (int y in new[] { 2, 90, 177 })
        {
            var expected = Color.Lerp(UiPalette.PrimaryTop, UiPalette.PrimaryBottom, (y + 0.5f) / button.Height).ToRgba32();
            uint actual = Pixel(button, button.Width / 2, y);
            for (int channel = 0; channel < 4; channel++)
                Assert.InRange((int)(actual >> (channel * 8) & 0xFF), (int)(expected >> (channel * 8) & 0xFF) - Tolerance, (int)(expected >> (channel * 8) & 0xFF) + Tolerance);
        }
    }

    [Fact]
    public void Edges_are_smoothed_and_a_shadow_fades_out_gradually()
    {
        // a circle's rim: partly covered pixels all the way round, about one per pixel of circumference
        var circle = UiSprites.Circle.Texture;
        int partial = 0;
        for (int y = 0; y < circle.Height; y++)
            for (int x = 0; x < circle.Width; x++)
                if (Alpha(circle, x, y) is > 0 and < 255) partial++;
        Assert.InRange(partial, 200, 800);

        // a shadow: clear at its edge, solid in the middle, and rising step by step in between
        var shadow = UiSprites.Shadow(UiSizes.PanelRadius, 24f).Texture;
        int middle = shadow.Height / 2;
        Assert.Equal(0, Alpha(shadow, 0, middle));
        Assert.Equal(255, Alpha(shadow, shadow.Width / 2, middle));
        int levels = 0, previous = 0;
        for (int x = 0; x < shadow.Width / 2; x++)
        {
            int alpha = Alpha(shadow, x, middle);
            Assert.True(alpha >= previous, $"the shadow darkens and lightens again at x = {x}");
            if (alpha != previous) levels++;
            previous = alpha;
        }
        Assert.True(levels > 10, $"the shadow's edge has only {levels} steps");
    }

    [Fact]
    public async Task Every_fixed_sprite_and_every_skin_portrait_paints_a_figure()
    {
        await SpriteWarmup.PaintInBackground().WaitAsync(TimeSpan.FromSeconds(30));
        var catalogue = SkinCatalog.Build();
        var portraits = SkinPortraits.Paint(catalogue);
        for (int i = 0; i < portraits.Length; i++)
        {
            var texture = portraits[i].Texture;
            int covered = 0;
            for (int p = 3; p < texture.Pixels.Length; p += 4)
                if (texture.Pixels[p] > 128) covered++;
            // a figure fills a good part of its square but never all of it
            Assert.InRange(covered, texture.Pixels.Length / 4 / 10, texture.Pixels.Length / 4 * 9 / 10);
        }
    }

    private static TextureData Texture(string sprite) => sprite switch
    {
        "check" => UiSprites.CheckIcon.Texture,
        "ring" => RaceSprites.Ring.Texture,
        "lock" => UiSprites.LockIcon.Texture,
        "medal" => RaceSprites.Medal(0).Texture,
        "countdown" => RaceSprites.CountdownOne.Texture,
        "stripes" => MenuSprites.StripeTexture,
        _ => throw new ArgumentException(sprite),
    };

    private static uint Pixel(TextureData texture, int x, int y) => BitConverter.ToUInt32(texture.Pixels, (y * texture.Width + x) * 4);

    private static int Alpha(TextureData texture, int x, int y) => texture.Pixels[(y * texture.Width + x) * 4 + 3];
}
