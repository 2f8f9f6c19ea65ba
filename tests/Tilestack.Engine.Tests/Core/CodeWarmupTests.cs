/*
 * Checks that CodeWarmup.Prepare compiles methods ahead of their first call and returns how many
 * it compiled. The small nested types at the end are its input, so adding a member to one of them
 * can change the expected counts.
 */
using System.Runtime;

namespace Tilestack.Engine.Tests.Core;

public sealed class CodeWarmupTests
{
    [Fact]
    public void Prepared_methods_need_no_compiling_at_their_first_call()
    {
        CodeWarmup.Prepare([typeof(Counter)]);

        // Counts this thread's compilations alone, so work on other threads cannot disturb the
        // comparison. The count must be read after Prepare and before the first calls.
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var total = new Counter().Add(3) + Counter.Twice(4) + new Counter.Inner().Id();

        Assert.Equal(before, JitInfo.GetCompiledMethodCount(currentThread: true));
        // Add gives 4 + 3 = 7, Twice gives 8 and Id gives 3, together 18.
        Assert.Equal(18, total);
    }

    public static TheoryData<Type[], int> Types => new()
    {
        { [typeof(Counter)], 5 },          // its constructor, Add, Twice, and the nested type's constructor and Id
        { [typeof(Shape)], 2 },            // the constructor and Area: Corners is abstract, Name virtual
        { [typeof(Box<>)], 0 },            // open: nothing to compile yet
        { [typeof(Box<int>), typeof(Generic)], 3 }, // Box<int>'s constructor and Get; Generic's constructor, not Same<T>
    };

    [Theory]
    [MemberData(nameof(Types))]
    public void Counts_what_it_compiles_and_leaves_out_what_it_cannot(Type[] types, int prepared) =>
        Assert.Equal(prepared, CodeWarmup.Prepare(types));

    private sealed class Counter
    {
        private int _sum = 4;

        public int Add(int amount) => _sum += amount;

        public static int Twice(int value) => value * 2;

        public sealed class Inner
        {
            public int Id() => 3;
        }
    }

    /// <summary>
    /// Declares no constructor, yet the one the compiler supplies is counted with Area.
    /// </summary>
    private abstract class Shape
    {
        public abstract int Corners();

        public virtual string Name() => "shape";

        public int Area(int side) => side * side;
    }

    private sealed class Box<T>(T value)
    {
        public T Get() => value;
    }

    private sealed class Generic
    {
        public T Same<T>(T value) => value;
    }
}
