namespace Torvane.World;

/// <summary>
/// What a scope shows round a target: a bank behind it, flags and props beside it, grass before it. It is laid out for the
/// picture at the usual zoom, some seven units wide and twelve high.
/// </summary>
static class TargetSetting
{
    const float BankHeight = 3.3f;
    const float BankFoot = -3.5f;

    /// <summary>
    /// The picture's height, in world units, from which the grass is left out: a blade is then three pixels in a thousand, and
    /// the setting a fifth of the picture high, as the naked eye on the firing point sees it forty units away. A scope keeps
    /// it at any distance that a target stands.
    /// </summary>
    const float LitterFrom = 60;

    public static Node Build(ArenaRecipe recipe, float width, int distance)
    {
        var site = new Site("TargetSetting", recipe, distance) { LitterFrom = LitterFrom };
        float edge = width / 2 + 0.9f;
        Apron(site, edge);
        Furniture.Bank(site, new Vector3(0, 0, BankFoot), 2 * edge + 13, BankHeight);
        Backdrop(site, edge);

        if (recipe.BesideTargets is { } beside)
            beside(site, edge);
        else
            FlagsAndFences(site, edge);
        foreach (int side in (int[])[-1, 1])
        {
            // One beside each end of the wall, where the scope's picture takes it in.
            site.Put(recipe.Low, new Vector3(side * (edge - 0.1f), 0, BankFoot + 1.5f), 0.75f, keepsShape: true);
            for (int i = 0; i < 5; i++)
                site.Put(recipe.Low, new Vector3(side * (edge + 0.2f + 1.25f * i), 0, site.Between(-1.2f, 1.5f)), 0.8f);
        }

        if (distance > 0)
            Furniture.DistanceBoard(site, new Vector3(edge - 0.1f, 0, 3), distance, 0.62f);

        // The ground is seen almost edge on, so a little of the picture takes a long stretch of it.
        for (int i = 0; i < 260; i++)
        {
            float ahead = site.Between(0, 1);
            site.Put(recipe.Litter, new Vector3(site.Between(-edge - 4, edge + 4), 0, 3.5f + 32 * ahead * ahead), 0.9f);
        }

        ArenaThemes.DressSetting(site, edge);
        // It stays where it is put for the whole turn, so the picture and the shadows of it can be kept while the turn is played.
        return site.Finish(isStatic: true);
    }

    static void FlagsAndFences(Site site, float edge)
    {
        foreach (int side in (int[])[-1, 1])
        {
            Furniture.FlagPole(site, new Vector3(side * edge, 0, -2.4f), 5.3f,
                side > 0 ? WindFlag.Sock().Scaled(1.1f) : WindFlag.Banner(site.Recipe.Accent).Scaled(1.1f));
            Furniture.Fence(site, new Vector3(side * (edge + 0.3f), 0, -2.4f), new Vector3(side * (edge + 6.3f), 0, -1), 1.5f);
        }

        Furniture.Bunting(site, new Vector3(-edge, 4.45f, -2.4f), new Vector3(edge, 4.45f, -2.4f), 0.26f);
    }

    /// <summary>The bare, edged patch that the target stands on, and the wall at its back.</summary>
    static void Apron(Site site, float edge)
    {
        const float front = 2.4f;
        site.Ground.Paint(site.Recipe.Land.Earth)
            .Box(new(0, 0, (front + BankFoot - 1) / 2), new(2 * edge, 0.04f, front - BankFoot + 1));
        site.Near(Vector3.Zero).Paint(site.Recipe.Timber.Shaded(0.8f))
            .Box(new(0, 0.06f, front), new(2 * edge, 0.14f, 0.16f), 0.03f);
        Backstops.Build(site, edge, BankFoot + 0.65f);
    }

    /// <summary>Grass along the bank's crest and, where the arena has them, trees behind it.</summary>
    static void Backdrop(Site site, float edge)
    {
        float crest = BankFoot - 2 * BankHeight;
        for (float x = -edge - 2; x < edge + 2; x += 0.22f)
            site.Put(site.Recipe.Litter, new Vector3(x, BankHeight * 0.87f, crest + site.Between(-0.2f, 0.6f)), 1.3f);
        if (!site.Recipe.TreesBehindTargets)
            return;
        foreach (int side in (int[])[-1, 1])
        {
            site.Put(site.Recipe.Tall, new Vector3(side * (edge + 2.4f), 0, crest - 8), 0.8f, keepsShape: true);
            site.Put(site.Recipe.Tall, new Vector3(side * (edge + 7), 0, crest - 3), 0.7f, keepsShape: true);
        }
    }
}
