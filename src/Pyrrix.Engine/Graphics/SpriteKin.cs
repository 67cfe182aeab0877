namespace Pyrrix.Engine.Graphics;

/// <summary>
/// Pictures that are drawn alike, such as the faces of a set of cards. Once one of them has been drawn at a size, the
/// others are decoded at that size on a worker: otherwise each one's first appearance, a card turned up in the middle of
/// its flight, waits for its decoding, which takes a card face several milliseconds.
/// </summary>
public sealed class SpriteKin
{
    // What is made ahead waits in the main memory until it is drawn: a large halving of every member would cost more than
    // the waits it saves.
    private const long MostBytesAhead = 2L << 20;
    private readonly Sprite[] members;
    private readonly bool[] begun = new bool[Sprite.Halvings + 1];

    private SpriteKin(Sprite[] members) => this.members = members;

    /// <summary>Makes the sprites kin of each other, and of no other.</summary>
    public static void Join(IEnumerable<Sprite?> sprites)
    {
        var kin = new SpriteKin([.. sprites.OfType<Sprite>().Distinct()]);
        foreach (var sprite in kin.members) sprite.Kin = kin;
    }

    /// <summary>
    /// A member has just been made at a halving for a draw: the others follow, at that halving or, where that would take
    /// too much memory, at the largest smaller one that does not, which then stands in for a few frames.
    /// </summary>
    internal void Drawn(int level)
    {
        if (World.CurrentOrNull is not { } world) return;
        for (var each = Math.Max(level, 1); each <= Sprite.Halvings && !begun[each]; each++)
        {
            begun[each] = true;
            var lacking = members.Where(sprite => sprite.Kin == this && sprite.Lacks(each)).ToArray();
            if (lacking.Sum(sprite => sprite.BytesAt(each)) > MostBytesAhead) continue;
            MakeAhead(world, lacking, each);
            return;
        }
    }

    private static void MakeAhead(World world, Sprite[] sprites, int level)
    {
        var makers = sprites.Select(sprite => (sprite, Make: sprite.MakerOf(level))).ToArray();
        _ = Task.Run(() =>
        {
            foreach (var (sprite, make) in makers)
            {
                var made = make();
                world.Post(() => sprite.TakeMade(level, made));
            }

            // Each decoding left its scratch memory in this thread's arena.
            NativeHeap.Trim();
        });
    }
}
