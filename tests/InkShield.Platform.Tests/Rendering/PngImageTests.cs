/*
 * Writes small pictures to a temporary folder and reads them back, then alters one byte of a
 * written file to check that an unsupported format is refused. Each test gets its own folder,
 * which Dispose deletes.
 */
using InkShield.Platform.Rendering;

namespace InkShield.Platform.Tests.Rendering;

public sealed class PngImageTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("inkshield-png-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void APictureWrittenReadsBackPixelForPixel()
    {
        byte[] rgb = [255, 0, 0, 0, 255, 0, 0, 0, 255, 10, 20, 30, 200, 100, 50, 1, 2, 3];
        var path = Path.Combine(folder, "six.png");

        new PngImage(3, 2, rgb).Write(path);
        var read = PngImage.Read(path);

        Assert.Equal((3, 2), (read.Width, read.Height));
        Assert.Equal(rgb, read.Rgb);
        // The indexer takes column, then row: [0, 1] starts at byte (1 × 3 + 0) × 3 = 9, where 10,
        // 20, 30 stand.
        Assert.Equal(new Color(10, 20, 30), read[0, 1]);
        Assert.Equal(new Color(0, 0, 255), read[2, 0]);
    }

    [Fact]
    public void AFileThatIsNoSupportedPictureIsRefusedWithTheReason()
    {
        var path = Path.Combine(folder, "grey.png");
        var grey = File.ReadAllBytes(WriteRgb(path));
        // Skips the 8-byte signature, the header chunk's 8 bytes of length and type, then width,
        // height and bit depth (4 + 4 + 1).
        grey[8 + 8 + 9] = 0; // colour type 0: greyscale

        File.WriteAllBytes(path, grey);

        var error = Assert.Throws<InvalidDataException>(() => PngImage.Read(path));
        Assert.Contains("only RGB and RGBA", error.Message);
    }

    private static string WriteRgb(string path)
    {
        new PngImage(1, 1, [9, 9, 9]).Write(path);
        return path;
    }
}
