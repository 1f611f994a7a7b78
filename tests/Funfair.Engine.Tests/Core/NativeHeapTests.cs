using System.Runtime.InteropServices;
using Funfair.Engine;
using Xunit;

namespace Funfair.Engine.Tests.Core;

public unsafe class NativeHeapTests
{
    /// <summary>
    /// After a larger block has come and gone (which makes glibc raise its threshold to that size), a render
    /// target's or a texture's worth still gets a mapping of its own instead of growing the heap. (Sizes well above
    /// anything the heap of a test run has free, which glibc would hand out first.)
    /// </summary>
    [Theory]
    [InlineData(4 << 20)]
    [InlineData(12 << 20)]
    public void LargeBlocksKeepTheirOwnMappingAfterALargerOneWasFreed(int size)
    {
        Assert.True(NativeHeap.MapLargeBlocks());
        NativeMemory.Free(Touched(16 << 20));
        void* block = Touched(size);
        try { Assert.True(IsMapped(block)); }
        finally { NativeMemory.Free(block); }
    }

    static void* Touched(int size)
    {
        void* p = NativeMemory.Alloc((nuint)size);
        new Span<byte>(p, size).Fill(1);
        return p;
    }

    // glibc keeps each block's size in the word before it; the size's second bit marks a block mapped on its own.
    static bool IsMapped(void* block) => (((nuint*)block)[-1] & 2) != 0;
}
