/*
 * Models the rifle itself: stock, action, barrel, trigger and ornament, and separately the bolt
 * that moves on it. Body runs the one method that fits the design's frame, then adds the barrel,
 * trigger and ornament that all frames share. The frame methods build on common pieces such as
 * RoundAction, FlatAction, FieldStock, PistolGrip and ButtPad. Everything is placed in one space
 * with the grip at the origin, the muzzle along +z and the right side at +x. Front ends follow the
 * design's ForendEnd and BarrelEnd, while grip, trigger and action stay put, so that one shooter's
 * pose fits every rifle.
 */
using Torvane.Economy;
using static Torvane.World.RifleDesign;

namespace Torvane.World;

sealed partial class RifleModel
{
    /// <summary>
    /// The z of the stock's rear end, behind the grip. The carbine alone stops 0.02 short of it.
    /// </summary>
    const float Butt = -0.35f;

    float Forend => design.ForendEnd;

    /// <summary>
    /// Returns the model itself, so that calls can be chained.
    /// </summary>
    public RifleModel Body()
    {
        // Pump is the fallback, so a frame added to the enum without a case here would be built as
        // a pump without any error.
        Action frame = design.Frame switch
        {
            RifleFrame.Sporter => Sporter,
            RifleFrame.Thumbhole => Thumbhole,
            RifleFrame.Chassis => Chassis,
            RifleFrame.Carbine => Carbine,
            RifleFrame.Battle => Battle,
            RifleFrame.Prototype => Prototype,
            RifleFrame.OverUnder => OverUnder,
            _ => Pump,
        };
        frame();
        Barrel();
        Trigger();
        Ornament();
        return this;
    }

    /// <summary>
    /// The bolt, about the bore at its handle, which is on the right. It is polished whatever the rifle's trim, so that it
    /// catches the light as it is worked.
    /// </summary>
    public RifleModel Bolt()
    {
        // The same point as RifleBolt's s_knob, which the hand reaches for; move one and the other
        // must follow, or the hand misses the knob.
        var knob = new Vector3(0.062f, -0.03f, -0.012f);
        // With RifleBolt.Shut at z 0.02 the body spans -0.015 to 0.12 when shut, which fills part
        // of RoundAction's port at 0.09 to 0.16. Drawn back by 0.09, its face stands at 0.03 and
        // the port is clear.
        m_metal.Paint(s_polished).Cylinder(new(0, 0, -0.035f), new(0, 0, 0.1f), 0.017f, bevel: 0.005f)
            .Tube([Vector3.Zero, new(0.038f, -0.004f, 0), knob], 0.0065f);
        Trim.Sphere(knob, 0.013f, sides: 12);
        return this;
    }

    /// <summary>
    /// In Carve and Mill the first number is the width across the rifle, and the rest are pairs of
    /// z and height that walk round the side outline. Pairs written from Forend stretch with the
    /// design; the others are fixed.
    /// </summary>
    void Sporter()
    {
        Carve(0.056f,
            Butt, 0.078f, -0.14f, 0.085f, -0.1f, 0.05f, -0.055f, 0.048f, 0, 0.078f, Forend, 0.082f, Forend + 0.014f, 0.058f,
            Forend - 0.012f, 0.032f, 0.25f, 0.012f, 0.055f, 0.012f, 0.022f, -0.008f, 0.004f, -0.07f, -0.062f, -0.07f,
            -0.08f, -0.022f, -0.13f, -0.03f, Butt, -0.088f);
        ButtPad(-0.086f, 0.078f);
        RoundAction();
        // The width repeats the stock's 0.056, so that the grooves reach its sides. Their range is
        // fixed, and even the shortest forend, ending at 0.46, extends past 0.39.
        Slots(Rubber, 0.056f, 0.046f, 0.27f, 0.39f, 7, height: 0.028f, lean: 25);
    }

    void Thumbhole()
    {
        // The hole is no separate loop: the one outline runs up the back of the grip, round the
        // opening and forward along the lower bar. The bar ends at z -0.03, while the grip's rear
        // edge at that height is near -0.039, so the two overlap and the hole looks closed.
        Carve(0.056f,
            Butt, 0.092f, -0.09f, 0.092f, -0.05f, 0.07f, 0.02f, 0.08f, Forend + 0.02f, 0.082f, Forend - 0.02f, 0.018f,
            0.055f, 0.008f, 0.03f, -0.01f, 0.008f, -0.095f, -0.045f, -0.095f, -0.022f, 0.022f, -0.07f, 0.034f, -0.15f, 0.024f,
            -0.17f, -0.015f, -0.13f, -0.05f, -0.03f, -0.062f, -0.036f, -0.094f, -0.2f, -0.082f, -0.23f, -0.062f, -0.27f, -0.09f,
            Butt, -0.09f);
        Rubber.Box(new(0, 0.097f, -0.215f), new(0.06f, 0.03f, 0.17f), 0.011f);
        ButtPad(-0.088f, 0.092f);
        RoundAction();
        Slots(Hollow, 0.056f, 0.052f, Forend - 0.2f, Forend - 0.03f, 3);
    }

    void Chassis()
    {
        Mill(m_painted, 0.058f,
            -0.06f, 0.078f, 0.23f, 0.078f, 0.25f, 0.116f, Forend + 0.025f, 0.116f, Forend, 0.044f, 0.24f, 0.036f, 0.21f, 0.002f,
            0.105f, 0.002f, 0.095f, 0.026f, -0.06f, 0.03f);
        Slots(Hollow, 0.058f, Bore, 0.27f, Forend - 0.01f, 5, height: 0.018f);
        Mill(m_painted, 0.044f,
            Butt, 0.072f, -0.085f, 0.072f, -0.085f, 0.034f, -0.27f, 0.034f, -0.29f, -0.035f, -0.23f, -0.035f, -0.22f, -0.065f,
            Butt, -0.075f);
        // The front part ends at z -0.06 and the stock starts at -0.085. This post, 0.019 in
        // radius about -0.072, bridges the gap and runs into both.
        Steel.Cylinder(new(0, 0.024f, -0.072f), new(0, 0.082f, -0.072f), 0.019f, bevel: 0.004f)
            .Beam(new(0, -0.05f, -0.225f), new(0, 0.04f, -0.1f), 0.016f, 0.016f, 0.003f);
        Trim.Cylinder(new(-0.028f, 0.052f, -0.2f), new(0.028f, 0.052f, -0.2f), 0.012f, bevel: 0.003f);
        Rubber.Box(new(0, 0.094f, -0.22f), new(0.056f, 0.032f, 0.15f), 0.011f);
        ButtPad(-0.08f, 0.085f);
        PistolGrip();
        RoundAction();
    }

    void Carbine()
    {
        FlatAction();
        Mill(m_painted, 0.06f, 0.225f, 0.118f, Forend + 0.015f, 0.118f, Forend - 0.005f, 0.05f, 0.27f, 0.05f, 0.225f, 0.03f);
        Slots(Hollow, 0.06f, Bore, 0.25f, Forend - 0.015f, 6, height: 0.032f, lean: 25);
        Steel.Cylinder(OnBore(-0.3f), OnBore(-0.05f), 0.018f);
        Mill(m_painted, 0.05f, Butt + 0.02f, 0.11f, -0.15f, 0.11f, -0.135f, 0.062f, -0.2f, 0.05f, -0.29f, -0.045f, Butt + 0.02f,
            -0.045f);
        // Slightly wider than the stock, 0.052 against 0.05, so that the triangle shows on both
        // sides as an opening although nothing is cut.
        Mill(Hollow, 0.052f, -0.305f, 0.055f, -0.235f, 0.055f, -0.305f, -0.015f);
        // The stock is 0.02 shorter here, so the pad has to be told; its default place would leave
        // it hanging behind.
        ButtPad(-0.05f, 0.112f, Butt + 0.02f);
        Rubber.Capsule(new(0, 0.045f, Forend - 0.06f), new(0, -0.025f, Forend - 0.066f), 0.016f);
    }

    void Battle()
    {
        FlatAction();
        Carve(0.064f, 0.215f, 0.112f, Forend, 0.108f, Forend + 0.005f, 0.05f, 0.3f, 0.036f, 0.215f, 0.024f);
        Slots(Hollow, 0.064f, 0.09f, 0.25f, Forend - 0.02f, 4);
        Carve(0.054f, Butt, 0.1f, -0.15f, 0.106f, -0.12f, 0.092f, -0.05f, 0.1f, -0.05f, 0.036f, -0.13f, 0.02f, -0.29f, -0.062f,
            Butt, -0.066f);
        ButtPad(-0.066f, 0.1f);
        Steel.Cylinder(new(0, 0.112f, Forend - 0.02f), new(0, 0.112f, Forend + 0.06f), 0.009f)
            .Box(new(0, 0.102f, Forend + 0.06f), new(0.026f, 0.05f, 0.022f), 0.005f);
    }

    void Prototype()
    {
        float nose = Forend + 0.08f;
        // The outline turns back at the nose to Forend - 0.075, which leaves a slot about the bore
        // where the barrel and its rings show. At the rear, the lower bar ends inside the separate
        // pistol grip and so closes the thumbhole.
        Mill(m_painted, 0.064f,
            Butt, 0.102f, -0.14f, 0.112f, -0.1f, 0.084f, 0.2f, 0.084f, 0.24f, 0.124f, nose - 0.05f, 0.122f, nose + 0.02f, 0.1f,
            Forend - 0.06f, 0.096f, Forend - 0.075f, Bore, Forend - 0.06f, 0.072f, nose - 0.01f, 0.066f, Forend - 0.03f, 0.028f,
            0.29f, 0.024f, 0.24f, -0.004f, 0.11f, -0.004f, 0.095f, 0.026f, -0.09f, 0.026f, -0.17f, 0.01f, -0.2f, -0.05f,
            -0.03f, -0.07f, -0.035f, -0.095f, -0.26f, -0.075f, -0.28f, -0.1f, Butt, -0.1f);
        ButtPad(-0.1f, 0.104f);
        PistolGrip();
        Steel.Box(new(0, 0.095f, 0.085f), new(0.05f, 0.046f, 0.27f), 0.01f);
        Slots(Inlay, 0.064f, 0.066f, 0.24f, Forend - 0.1f, 5, height: 0.044f, lean: 30);
        Slots(Inlay, 0.064f, 0.054f, -0.12f, 0.2f, 1, height: 0.008f);
        // A ring's radius is 0.004 over the barrel's, whose root is only 0.003 over, so rings
        // stand proud along its whole taper.
        for (float z = Forend - 0.04f; z < nose; z += 0.03f)
            Inlay.Cylinder(OnBore(z), OnBore(z + 0.012f), design.BarrelRadius + 0.004f);
    }

    void OverUnder()
    {
        FieldStock();
        Carve(0.058f, 0.19f, 0.082f, Forend - 0.02f, 0.078f, Forend, 0.046f, Forend - 0.05f, 0.026f, 0.19f, 0.02f);
        // The lower barrel. Its centre is 0.029 under the bore, less than two radii of 0.017, so
        // the barrels touch without a gap.
        Steel.Cylinder(new(0, 0.056f, 0.18f), new(0, 0.056f, design.BarrelEnd + 0.025f), 0.017f, bevel: 0.003f);
        Trim.Cylinder(new(-0.029f, 0.045f, 0.165f), new(0.029f, 0.045f, 0.165f), 0.013f, bevel: 0.003f);
    }

    void Pump()
    {
        FieldStock();
        Steel.Cylinder(new(0, 0.05f, 0.18f), new(0, 0.05f, design.BarrelEnd - 0.08f), 0.015f, bevel: 0.004f);
        // The band spans heights 0.031 to 0.105, round both the tube below and the barrel above,
        // and sits 0.03 behind the tube's end.
        Trim.Box(new(0, 0.068f, design.BarrelEnd - 0.11f), new(0.04f, 0.074f, 0.016f), 0.008f);
        Carve(0.062f, 0.25f, 0.08f, Forend, 0.08f, Forend, 0.02f, 0.25f, 0.016f);
        Slots(Rubber, 0.062f, 0.048f, 0.275f, Forend - 0.025f, 9, height: 0.04f, lean: 1);
        Hollow.Box(new(0.012f, Bore, 0.12f), new(0.032f, 0.022f, 0.07f), 0.004f);
    }

    /// <summary>
    /// Stock, receiver and sighting rib shared by the two shotgun frames, which add their own
    /// forend and lower tube.
    /// </summary>
    void FieldStock()
    {
        Carve(0.054f,
            Butt, 0.06f, -0.13f, 0.072f, -0.09f, 0.046f, -0.04f, 0.056f, 0.035f, 0.098f, 0.035f, 0.012f, 0.005f, -0.008f,
            -0.025f, -0.056f, -0.08f, -0.046f, -0.09f, -0.022f, Butt, -0.1f);
        ButtPad(-0.098f, 0.06f);
        Mill(design.Rarity == Armory.RarityType.Common ? Steel : Trim, 0.054f,
            0.02f, 0.09f, 0.06f, 0.112f, 0.2f, 0.112f, 0.2f, 0.024f, 0.18f, 0.014f, 0.02f, 0.014f);
        // A box is placed by its middle, so the midpoint and the length together make the rib run
        // from 0.2 to BarrelEnd.
        Steel.Box(new(0, 0.106f, (0.2f + design.BarrelEnd) / 2), new(0.01f, 0.008f, design.BarrelEnd - 0.2f));
        // Four red blocks stand out from both sides of the stock, and the next call caps them in
        // yellow. Both need the same range and count, or the caps drift off the blocks; the rubber
        // strap is wider still and lies over them.
        Slots(m_metal.Paint(Color.Hex(0xD8402F)), 0.072f, 0.0f, -0.29f, -0.18f, 4, height: 0.062f);
        Slots(m_metal.Paint(Color.Hex(0xF0C048)), 0.073f, 0.036f, -0.29f, -0.18f, 4, height: 0.016f);
        Rubber.Box(new(0, -0.002f, -0.235f), new(0.077f, 0.022f, 0.125f), 0.004f);
    }

    void RoundAction()
    {
        // Pairs of radius and z, turned about the bore. Starting and ending at radius 0 closes
        // both ends.
        Turn(Steel, Bore, 0, 0.01f, 0.024f, 0.015f, 0.024f, 0.21f, design.BarrelRadius + 0.004f, 0.24f, 0, 0.24f);
        // The port is a box that reaches x 0.024, the action's own radius, on the right side only;
        // the action itself stays whole.
        Hollow.Box(new(0.012f, Bore + 0.008f, 0.125f), new(0.024f, 0.016f, 0.07f), 0.003f);
    }

    void FlatAction()
    {
        Mill(Steel, 0.052f,
            -0.06f, 0.1f, -0.04f, 0.116f, 0.23f, 0.116f, 0.23f, 0.05f, 0.2f, 0.04f, 0.2f, -0.006f, 0.11f, -0.016f, 0.1f, 0.026f,
            -0.03f, 0.026f, -0.06f, 0.05f);
        Hollow.Box(new(0.012f, 0.09f, 0.13f), new(0.03f, 0.02f, 0.08f), 0.003f);
        Trim.Cylinder(new(0, 0.09f, 0.06f), new(0.048f, 0.09f, 0.06f), 0.008f, bevel: 0.002f)
            .Cylinder(new(-0.029f, 0.05f, 0.01f), new(0.029f, 0.05f, 0.01f), 0.008f, bevel: 0.002f);
        // Here the slots are raised teeth: their tops reach 0.1245, above the action's 0.116, and
        // make a rail along the top.
        Slots(Steel, 0.024f, 0.12f, 0.24f, Forend - 0.01f, 12, height: 0.009f);
        PistolGrip();
    }

    /// <summary>
    /// The top edge, at 0.035, lies inside the body above it, whose underside is at 0.026 to 0.03,
    /// so no seam opens between them.
    /// </summary>
    void PistolGrip() => Rubber.ExtrudeSide(
        Soften(Points(-0.03f, 0.035f, 0.035f, 0.035f, 0.028f, -0.01f, 0.008f, -0.092f, -0.052f, -0.08f, -0.022f, 0.005f), 0.012f),
        0.04f, 0.008f);

    /// <summary>
    /// Takes the heights of the stock's rear edge, low before high. The pad reaches 0.007 into the
    /// stock and 0.023 behind it, and the trim strip in front is a little wider than the pad.
    /// </summary>
    void ButtPad(float low, float high, float z = Butt)
    {
        Rubber.Box(new(0, (low + high) / 2, z - 0.008f), new(0.058f, high - low, 0.03f), 0.01f);
        Inlay.Box(new(0, (low + high) / 2, z + 0.009f), new(0.0595f, high - low - 0.006f, 0.007f), 0.003f);
    }

    void Barrel()
    {
        float radius = design.Class == Armory.WeaponClass.Shotgun ? 0.017f : design.BarrelRadius;
        // Starts at 0.2, inside the action, so that the joint is hidden, and narrows by 0.003
        // towards the muzzle.
        Steel.Cylinder(OnBore(0.2f), OnBore(design.BarrelEnd), radius + 0.003f, radius);
        if (design is
            {
                Rarity: >= Armory.RarityType.Rare, Class: Armory.WeaponClass.BoltAction,
                Frame: not RifleFrame.Prototype
            })
            Slots(Hollow, 2 * radius + 0.001f, Bore, Forend, design.BarrelEnd, 1, height: 0.006f);
    }

    void Trigger()
    {
        Steel.Tube([new(0, 0.02f, 0.1f), new(0, -0.012f, 0.098f), new(0, -0.026f, 0.08f), new(0, -0.026f, 0.02f)], 0.005f,
            sides: 6);
        Trim.Tube([new(0, 0.025f, 0.058f), new(0, 0, 0.055f), new(0, -0.014f, 0.066f)], 0.005f, 0.003f, sides: 6);
    }

    /// <summary>Bands on the barrel for each step of rarity, a medal from epic on, and wings on the mythical.</summary>
    void Ornament()
    {
        // Gives one band fewer than the rarity's number, and none for a number of 1 or less. The
        // first starts 0.02 behind the muzzle and each next one 0.02 further back.
        for (int band = 1; band < (int)design.Rarity; band++)
            Inlay.Cylinder(OnBore(design.BarrelEnd - 0.02f * band), OnBore(design.BarrelEnd - 0.02f * band + 0.009f), 0.021f,
                bevel: 0.002f);

        if (design.Rarity >= Armory.RarityType.Epic && design.Class != Armory.WeaponClass.Shotgun)
        {
            var medal = Inlay;
            // At 0.068 the star is wider than every frame's stock, the widest being 0.064, so its
            // points show on both sides.
            using (medal.At(new Vector3(0, design.Frame is RifleFrame.Carbine or RifleFrame.Chassis ? -0.01f : 0.02f, -0.305f)))
                medal.ExtrudeSide(Outlines.Star(design.Rarity == Armory.RarityType.Epic ? 4 : 5, 0.026f, 0.011f), 0.068f);
        }

        // Whatever is added below this return appears on mythical rifles only; ornament for lower
        // rarities belongs above it.
        if (design.Rarity < Armory.RarityType.Mythical)
            return;

        for (int feather = 0; feather < 3; feather++)
        {
            float z = Forend - 0.02f - 0.055f * feather;
            // A triangle swept backwards, its tip 0.085 behind its front corner. The tips fall
            // from 0.162 to 0.146 over the three feathers.
            Mill(Inlay, 0.012f, z, 0.1f, z - 0.05f, 0.1f, z - 0.085f, 0.162f - 0.008f * feather);
        }
    }
}
