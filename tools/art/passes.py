"""The answers of room K's two passes, as the pictures that give them away or show them solved draw them: the sky
pass's six lit cells (the skylight's stars, the solved tiles) and the mountain pass's four heights."""

SKY_STARS = [(1, 0), (4, 0), (6, 0), (0, 1), (3, 1), (7, 1)]    # (column, row) of the two rows of eight
MOUNTAIN_HEIGHTS = ('middle', 'high', 'low', 'middle')          # switches 1 to 4


def sky_tiles():
    """The sky pass's tile numbers (0-7 the top row, 8-15 the bottom one) of the six stars."""
    return {row * 8 + col for col, row in SKY_STARS}
