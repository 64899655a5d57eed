using System.Runtime.InteropServices;

namespace Dudedu.Engine;

public sealed partial class DiskFiles
{
    /// <summary>
    /// What the runtime's native library says of a file, of which only the kind, the device and the node are read; room is
    /// left for the rest.
    /// </summary>
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    private struct Status
    {
        public int Flags;
        public int Mode;
        public uint Owner;
        public uint Group;
        public long Size;
        public long Accessed;
        public long AccessedNanoseconds;
        public long Modified;
        public long ModifiedNanoseconds;
        public long Changed;
        public long ChangedNanoseconds;
        public long Born;
        public long BornNanoseconds;
        public long Device;
        public long SpecialDevice;
        public long Node;
    }

    /// <summary>What statx says of a file, the same on every processor.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct LinuxStatus
    {
        [FieldOffset(0)]
        public uint Mask;
        [FieldOffset(16)]
        public uint LinkCount;
        [FieldOffset(28)]
        public ushort Mode;
        [FieldOffset(32)]
        public ulong Node;
        [FieldOffset(40)]
        public ulong Size;
        [FieldOffset(136)]
        public uint DeviceMajor;
        [FieldOffset(140)]
        public uint DeviceMinor;
    }

    /// <summary>What fstat and fstatat say of a file on macOS.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct MacFileStatus
    {
        [FieldOffset(0)]
        public int Device;
        [FieldOffset(4)]
        public ushort Mode;
        [FieldOffset(6)]
        public ushort LinkCount;
        [FieldOffset(8)]
        public ulong Node;
        [FieldOffset(96)]
        public long Size;
    }

    /// <summary>A name that a listing gives, as the runtime's native library gives it on every Unix.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ListedName
    {
        public nint Name;
        public int NameLength;
        public int Kind;
    }
}
