namespace Wavefire.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Finds every overlapping pair once, through the grid or, for reference, by testing all pairs.</summary>
    private void FindPairs()
    {
        if (BruteForce)
        {
            for (int a = 0; a < _slotCount; a++)
            {
                for (int b = a + 1; b < _slotCount; b++)
                {
                    TestPair(a, b);
                }
            }

            return;
        }

        for (int bucket = 0; bucket < _grid.BucketCount; bucket++)
        {
            if (_grid.BucketSize(bucket) < 2)
            {
                continue;
            }

            ReadOnlySpan<SpatialHash.Entry> entries = _grid.Bucket(bucket);
            ReadOnlySpan<int> layers = _grid.BucketLayers(bucket);
            for (int i = 0; i < entries.Length - 1; i++)
            {
                ref readonly SpatialHash.Entry e = ref entries[i];
                for (int j = NextMet(layers, e.Meets, i + 1); j < entries.Length; j = NextMet(layers, e.Meets, j + 1))
                {
                    ref readonly SpatialHash.Entry f = ref entries[j];
                    if (e.X == f.X && e.Z == f.Z && e.Body != f.Body
                        && e.MinX <= f.MaxX && e.MaxX >= f.MinX && e.MinZ <= f.MaxZ && e.MaxZ >= f.MinZ
                        && (e.Corner | f.Corner) == (SpatialHash.FirstColumn | SpatialHash.FirstRow))
                    {
                        // Both are in this cell; only the lowest cell they share reports the pair: the
                        // one in the first column of either and in the first row of either.
                        TestPair(e.Slot, f.Slot);
                    }
                }
            }
        }

        foreach (int big in _grid.Oversize)
        {
            for (int other = 0; other < _slotCount; other++)
            {
                if (other != big && !(_slots[other].Oversize && other < big))
                {
                    TestPair(big, other);
                }
            }
        }
    }

    /// <summary>The first entry from <paramref name="from"/> on whose layer is among <paramref name="meets"/>, or the bucket's size.</summary>
    /// <remarks>In a crowd most entries of a cell are on layers that do not meet (enemy and enemy, bullet and bullet), so they are skipped several at a time.</remarks>
    private static int NextMet(ReadOnlySpan<int> layers, int meets, int from)
    {
        int j = from;
        if (j < layers.Length && (layers[j] & meets) != 0)
        {
            return j;
        }

        if (Vector.IsHardwareAccelerated)
        {
            var mask = new Vector<int>(meets);
            while (j + Vector<int>.Count <= layers.Length && Vector.EqualsAll(new Vector<int>(layers[j..]) & mask, Vector<int>.Zero))
            {
                j += Vector<int>.Count;
            }
        }

        while (j < layers.Length && (layers[j] & meets) == 0)
        {
            j++;
        }

        return j;
    }

    private void TestPair(int a, int b)
    {
        ref ColliderSlot sa = ref _slots[a];
        ref ColliderSlot sb = ref _slots[b];

        // Same body, both static scenery, or layers that do not meet.
        if (sa.Body == sb.Body || (sa.Meets & sb.LayerBit) == 0 || !Overlaps(sa, sb))
        {
            return;
        }

        if (sa.Trigger || sb.Trigger)
        {
            ref SlotVolume va = ref _volumes[a];
            ref SlotVolume vb = ref _volumes[b];
            if (ShapeOverlap.Separation(va.Shape, vb.Shape, out _) > 0 || (sa.Swept && SweepHits(va, vb.Shape)) || (sb.Swept && SweepHits(vb, va.Shape)))
            {
                TriggerOverlap(sa.Collider, sb.Collider);
            }
        }
        else if (ShapeOverlap.Separation(_volumes[a].Shape, _volumes[b].Shape, out _) >= -ContactSkin)
        {
            _events.Add(new ContactEvent(ContactKind.SolidStay, sa.Collider, sb.Collider, 0));
        }
    }

    private static bool Overlaps(in ColliderSlot a, in ColliderSlot b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X
        && a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z
        && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y;

    private static bool SweepHits(in SlotVolume swept, in WorldShape other)
    {
        var path = WorldShape.Capsule(swept.SweepFrom, swept.SweepTo, swept.SweepRadius);
        return ShapeOverlap.Separation(path, other, out _) > 0;
    }
}
