using System.Runtime.InteropServices;

namespace Content.Fonts;

/// <summary>
/// Cuts a font down to a set of characters with HarfBuzz's subsetter (in the HarfBuzz library the
/// text engine already ships). Layout tables keep what the kept characters reach, so Arabic
/// joining forms and Thai marks still shape. The same input gives the same bytes.
/// </summary>
public static partial class FontSubsetter
{
    private const string Lib = "libHarfBuzzSharp";

    // hb_subset_flags_t: keep the .notdef box so a missing character shows as one, not as nothing.
    private const uint NotdefOutline = 0x40;

    /// <summary>The HarfBuzz version doing the cutting (its output can change between versions).</summary>
    public static string Version => "HarfBuzz " + Marshal.PtrToStringUTF8(hb_version_string());

    /// <summary>Faces in a font file (more than one in a collection).</summary>
    public static int FaceCount(byte[] font)
    {
        var blob = Blob(font);
        try { return (int)hb_face_count(blob); }
        finally { hb_blob_destroy(blob); }
    }

    /// <summary>
    /// Face <paramref name="index"/> of <paramref name="font"/> with only the glyphs of
    /// <paramref name="codepoints"/> (those it has) and what shaping them needs.
    /// </summary>
    public static byte[] Subset(byte[] font, int index, IEnumerable<int> codepoints)
    {
        var blob = Blob(font);
        var face = hb_face_create(blob, (uint)index);
        var input = hb_subset_input_create_or_fail();
        var result = IntPtr.Zero;
        var outBlob = IntPtr.Zero;
        try
        {
            if (input == IntPtr.Zero) throw new ContentException("font subsetter: out of memory");
            var set = hb_subset_input_unicode_set(input);
            foreach (var cp in codepoints) hb_set_add(set, (uint)cp);
            hb_subset_input_set_flags(input, NotdefOutline);
            result = hb_subset_or_fail(face, input);
            if (result == IntPtr.Zero) throw new ContentException("font subsetter failed on face " + index);
            outBlob = hb_face_reference_blob(result);
            var data = hb_blob_get_data(outBlob, out var length);
            var bytes = new byte[length];
            Marshal.Copy(data, bytes, 0, (int)length);
            return bytes;
        }
        finally
        {
            if (outBlob != IntPtr.Zero) hb_blob_destroy(outBlob);
            if (result != IntPtr.Zero) hb_face_destroy(result);
            if (input != IntPtr.Zero) hb_subset_input_destroy(input);
            hb_face_destroy(face);
            hb_blob_destroy(blob);
        }
    }

    // HarfBuzz copies the bytes (HB_MEMORY_MODE_DUPLICATE), so the managed array need not stay pinned.
    private static unsafe IntPtr Blob(byte[] data)
    {
        fixed (byte* p = data) return hb_blob_create((IntPtr)p, (uint)data.Length, 0, IntPtr.Zero, IntPtr.Zero);
    }

    [LibraryImport(Lib)] private static partial IntPtr hb_version_string();
    [LibraryImport(Lib)] private static partial IntPtr hb_blob_create(IntPtr data, uint length, int mode, IntPtr userData, IntPtr destroy);
    [LibraryImport(Lib)] private static partial void hb_blob_destroy(IntPtr blob);
    [LibraryImport(Lib)] private static partial IntPtr hb_blob_get_data(IntPtr blob, out uint length);
    [LibraryImport(Lib)] private static partial uint hb_face_count(IntPtr blob);
    [LibraryImport(Lib)] private static partial IntPtr hb_face_create(IntPtr blob, uint index);
    [LibraryImport(Lib)] private static partial void hb_face_destroy(IntPtr face);
    [LibraryImport(Lib)] private static partial IntPtr hb_face_reference_blob(IntPtr face);
    [LibraryImport(Lib)] private static partial IntPtr hb_subset_input_create_or_fail();
    [LibraryImport(Lib)] private static partial void hb_subset_input_destroy(IntPtr input);
    [LibraryImport(Lib)] private static partial IntPtr hb_subset_input_unicode_set(IntPtr input);
    [LibraryImport(Lib)] private static partial void hb_subset_input_set_flags(IntPtr input, uint flags);
    [LibraryImport(Lib)] private static partial IntPtr hb_subset_or_fail(IntPtr face, IntPtr input);
    [LibraryImport(Lib)] private static partial void hb_set_add(IntPtr set, uint codepoint);
}
