import sys
sys.path.insert(0, __import__('os').path.dirname(__file__))
import room_ls
room_ls.build()
try:
    import room_l1
    room_l1.build()
except ImportError:
    pass
import lib, json
json.dump(lib.ROWS, open('/tmp/rows.json', 'w'))
print(len(lib.ROWS), 'pictures')
