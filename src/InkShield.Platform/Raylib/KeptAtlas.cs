using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace InkShield.Platform.Raylib;

/// <summary>
/// Pages of kept pictures, many to a texture, so a frame of kept pictures changes texture a few times instead of once
/// for nearly every picture (a swarm's wing beats, a level's walls). A page is filled in rows of one height (sides come
/// in steps, see <see cref="KeptPictures"/>); a place given back is taken again by a picture of its size, and a page
/// with no picture left goes. Pictures larger than <see cref="MaxSide"/> keep textures of their own.
/// </summary>
internal sealed class KeptAtlas : IDisposable
{
    /// <summary>The largest side of a picture placed on a page.</summary>
    public const int MaxSide = 1024;

    private const int PageSide = 2048;

    private readonly List<Page> pages = [];

    /// <summary>A place for a picture of <paramref name="width"/> × <paramref name="height"/> texels, or null when it is too large.</summary>
    public Slot? Place(int width, int height)
    {
        if (width > MaxSide || height > MaxSide)
        {
            return null;
        }

        foreach (var page in pages)
        {
            if (page.Place(width, height) is { } slot)
            {
                return slot;
            }
        }

        var added = new Page(this);
        pages.Add(added);
        return added.Place(width, height);
    }

    public void Dispose()
    {
        foreach (var page in pages)
        {
            RL.UnloadTexture(page.Texture);
        }

        pages.Clear();
    }

    private void Remove(Page page)
    {
        RL.UnloadTexture(page.Texture);
        pages.Remove(page);
    }

    /// <summary>A picture's place on a page, in texels.</summary>
    public sealed class Slot(Page page, int x, int y, int width, int height)
    {
        public Texture2D Texture => page.Texture;

        public Rectangle Rect { get; } = new(x, y, width, height);

        /// <summary>Gives the place back: another picture of its size may take it.</summary>
        public void Free() => page.Free(this);
    }

    /// <summary>One texture, filled row by row; rows are of one height each.</summary>
    public sealed class Page
    {
        private readonly KeptAtlas atlas;
        private readonly List<(int Y, int Height, int Used)> rows = [];
        private readonly List<Slot> free = [];
        private int nextRow;
        private int placed;

        public Page(KeptAtlas atlas)
        {
            this.atlas = atlas;
            var blank = RL.GenImageColor(PageSide, PageSide, new Color(0, 0, 0, 0));
            Texture = RL.LoadTextureFromImage(blank);
            RL.UnloadImage(blank);
            RL.SetTextureFilter(Texture, TextureFilter.Bilinear);
            RL.SetTextureWrap(Texture, TextureWrap.Clamp);
        }

        public Texture2D Texture { get; }

        public Slot? Place(int width, int height)
        {
            var reused = free.FindIndex(s => (int)s.Rect.Width == width && (int)s.Rect.Height == height);
            if (reused >= 0)
            {
                var slot = free[reused];
                free.RemoveAt(reused);
                placed++;
                return slot;
            }

            for (var i = 0; i < rows.Count; i++)
            {
                var (y, rowHeight, used) = rows[i];
                if (rowHeight == height && used + width <= PageSide)
                {
                    rows[i] = (y, rowHeight, used + width);
                    placed++;
                    return new Slot(this, used, y, width, height);
                }
            }

            if (nextRow + height > PageSide)
            {
                return null;
            }

            rows.Add((nextRow, height, width));
            nextRow += height;
            placed++;
            return new Slot(this, 0, rows[^1].Y, width, height);
        }

        public void Free(Slot slot)
        {
            free.Add(slot);
            if (--placed == 0)
            {
                atlas.Remove(this);
            }
        }
    }
}
