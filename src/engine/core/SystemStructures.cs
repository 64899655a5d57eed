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

    /// <summary>The start of what statx says of a file, the same on every processor.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    private struct LinuxStatus
    {
        public uint Mask;
        public uint BlockSize;
        public ulong Attributes;
        public uint LinkCount;
        public uint User;
        public uint Group;
        public ushort Mode;
    }

    /// <summary>The start of what fstat says of a file on macOS on ARM.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    private struct MacFileStatus
    {
        public int Device;
        public ushort Mode;
        public ushort LinkCount;
    }
}
