"""The look of the two cords, stated once: the cleaner's own short cord and the extension cord are both white
cables with a white plug, as their item cards show them; the cleaner's plug is the small one, the extension's the
large one, and the extension ends in a strip of two sockets."""
CORE, EDGE = "#f6f2e8", "#a89d84"          # a cord: a darker edge under a lighter core
PLUG, PLUG_EDGE = "#efebe1", "#9e9684"     # a plug's body and outline
PRONG, PRONG_EDGE = "#d8a840", "#8a6218"   # the brass prongs
SOCKET, SOCKET_EDGE, SLOT = "#fbf8f1", "#c9c0ad", "#6e6656"
