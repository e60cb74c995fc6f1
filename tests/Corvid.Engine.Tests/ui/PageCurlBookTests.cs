/*
 * Checks the turning of a four-page book, by calls to Flip and by a dragged corner. The nested
 * Book logs its hooks with the CurrentPage they see, so the order of the log and its page numbers
 * tell how a turn went.
 */
using CorvidEngine.Inputs;
using CorvidEngine.UI;

namespace CorvidEngine.Tests;

public sealed class PageCurlBookTests : CanvasFixture
{
    private readonly Book _book;

    public PageCurlBookTests()
    {
        _book = Add<Book>();
        _book.Pages = [NewSprite(), NewSprite(), NewSprite(), NewSprite()];
        (_book.LeftNext, _book.RightNext, _book.Left, _book.Right) = (Page(), Page(), Page(), Page());
        // With a width of 400 the spine lies at x = 200, between the two release points of the
        // drag test.
        _book.RectTransform.SizeDelta = new Vector2(400, 200);

        Image Page() => Add<Image>(parent: _book);
    }

    [Fact]
    public void FlipsRunOneAtATimeBetweenTheCovers()
    {
        Assert.False(_book.Flip(FlipDirection.LeftToRight));
        Assert.True(_book.Flip(FlipDirection.RightToLeft));
        Assert.False(_book.Flip(FlipDirection.RightToLeft));
        StepUntil(() => !_book.IsTurning);
        Assert.Equal((_book.Pages[1], _book.Pages[2]), (_book.LeftNext!.Sprite, _book.RightNext!.Sprite));

        _book.Flip(FlipDirection.LeftToRight);
        // Switching the book off in mid-turn completes the turn at once, so "end 0" is logged
        // without further steps.
        _book.GameObject.SetActive(false);
        Assert.Equal(["start 0", "end 2", "start 2", "end 0"], _book.Calls);
    }

    [Theory]
    [InlineData(150, "end 2")]
    [InlineData(250, "back 0")]
    public void ADraggedCornerTurnsOverOnlyBeyondTheSpine(float releaseX, string outcome)
    {
        Root.GameObject.AddComponent<GraphicRaycaster>();
        // One Step per entry lets the book see the press near its right edge, two moves and then
        // the release where the finger last was.
        foreach ((float x, bool isDown) in new[] { (390f, true), (300f, true), (releaseX, true), (releaseX, false) })
        {
            InputFeed.SetFinger(1, new Vector2(x, 20), isDown);
            Step();
        }
        StepUntil(() => !_book.IsTurning);
        Assert.Equal(["start 0", outcome], _book.Calls);
    }

    private sealed class Book : PageCurlBook
    {
        public List<string> Calls { get; } = [];

        protected override void PageTurnStart() => Calls.Add($"start {CurrentPage}");

        protected override void PageTurnEnd() => Calls.Add($"end {CurrentPage}");

        protected override void PageUnTurn() => Calls.Add($"back {CurrentPage}");
    }
}
